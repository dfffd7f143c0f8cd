/*
 * Drives the level-completed panel through an engine whose clock moves when a test steps it. The
 * constructor wires the panel, its IQ popup and an era system by hand over an in-memory store.
 * CompleteLevel then stores the level index, brings the era system up to date and shows the panel,
 * in that order, because the labels and the ring describe the era of the stored level. Run plays
 * the tweens in small steps and Close presses the button, after which the tests sample alpha,
 * scale, ring fill and the order of bus events.
 */
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;
using EraComponents;
using IQSystem;
using SaveSaveSystem;
using UI;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Presentation;

public class LevelCompletedPanelTests : StaticsReset
{
    private const float Frame = 0.05f;

    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly LevelCompletedPanel _panel;
    private readonly EraSystem _eras;

    public LevelCompletedPanelTests()
    {
        DataPrefs.Use(_store, _engine.Assets, _ => { });
        using (_engine.Compose())
        {
            var holder = _engine.CreateObject<RectTransform>("Completed");
            _panel = holder.AddComponent<LevelCompletedPanel>();
            var content = Child("Content", holder);
            _panel._content = content;
            _panel._mainGroup = Child("Backdrop", content).AddComponent<CanvasGroup>();
            _panel._panel = Child("Card", content).AddComponent<CanvasGroup>();
            _panel._emojisContainer = [.. Enumerable.Range(0, 5).Select(i => Slot(_panel._panel.SceneObject))];
            _panel._currentEra = Label(content);
            _panel._nextEra = Label(content);
            _panel._levelNumberText = Label(content);
            _panel._numberOfCreatedTest = Label(content);
            _panel._levelForNextEra = Label(content);
            _panel._ellipseSlider = Child("Ring", content).AddComponent<Image>();
            _panel._closeButton = Child("Close", content).AddComponent<Button>();
            var glow = Child("Glow", content);
            _panel._particle = holder.AddComponent<LevelCompletedParticle>();
            _panel._particle._particle = glow;
            var iq = holder.AddComponent<IQComponent>();
            iq._title = [new Title("Thinker", new Sprite("Fire"))];
            _panel._popup = Child("IQ", content).AddComponent<IQPopup>();
            _panel._popup._iqComponent = iq;
            _eras = holder.AddComponent<EraSystem>();
            // Twenty levels in two eras of ten keep the shares easy to check: level 4 is 4/10 of
            // Dawn and level 11 is 1/10 of Stone. The goals in this catalogue don't decide what
            // the slots show; that comes from the list given to Show.
            _eras._levels = Levels(_engine, Catalogue(
                Enumerable.Repeat(Level(Goal("Steam")), 20),
                """{ "name": "Dawn", "from": 1, "to": 10 }, { "name": "Stone", "from": 11, "to": 20 }"""));
        }

        // A zero-length step runs the engine once without advancing its clock, so the tests start
        // at time zero.
        _engine.Step(0f);
    }

    private SceneObject Card => _panel._panel!.SceneObject;

    private float Ring => _panel._ellipseSlider!.FillAmount;

    [Fact]
    public void AClosedPanelIsHiddenUntilShown()
    {
        Assert.False(_panel._content!.ActiveSelf);
        Assert.False(_panel._mainGroup!.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0f, 0f), (_panel._panel!.Alpha, Card.Transform.LocalScale.X, Ring));
    }

    [Fact]
    public void TwoGoalsFillTheFirstTwoSlotsAndTheLabelsTellTheCompletedLevelInItsEra()
    {
        CompleteLevel(4, Emoji.Steam, Emoji.Sun);

        // The three slots beyond the two goals have to be switched off, not merely left blank.
        Assert.Equal([true, true, false, false, false], _panel._emojisContainer.Select(slot => slot._container!.ActiveSelf));
        Assert.Equal(["Steam", "Sun"], _panel._emojisContainer.Take(2).Select(slot => slot._name!.Value));
        Assert.Equal(
            ("Level: 4", "2/2", "Dawn", "Stone", "4/10"),
            (_panel._levelNumberText!.Value, _panel._numberOfCreatedTest!.Value, _panel._currentEra!.Value, _panel._nextEra!.Value, _panel._levelForNextEra!.Value));
    }

    /// <summary>
    /// Samples the opening at 0.4 s, 0.8 s and 2.3 s after Show: the card is part-way in, then card
    /// and backdrop are full, and last the ring has settled at 4/10 for the fourth of Dawn's ten
    /// levels.
    /// </summary>
    [Fact]
    public void TheCardOpensWithItsBackdropAndTheRingFillsToTheEraShare()
    {
        CompleteLevel(4, Emoji.Steam);
        Run(0.4f);
        Assert.True(_panel._content!.ActiveSelf);
        Assert.InRange(_panel._panel!.Alpha, 0.01f, 0.99f);
        Run(0.4f);
        Assert.Equal((1f, 1f, 1f), (_panel._mainGroup!.Alpha, _panel._panel.Alpha, Card.Transform.LocalScale.X));
        Run(1.5f);

        Assert.Equal(0.4f, Ring, 3);
    }

    [Fact]
    public void TheFirstLevelOfANewEraStartsTheRingFromEmpty()
    {
        CompleteLevel(10, Emoji.Steam);
        Run(2.5f);
        Assert.Equal(1f, Ring, 3);
        Close();
        // Lets the closing tweens finish, so that they can't touch the panel once it is shown
        // again.
        Run(1f);

        CompleteLevel(11, Emoji.Steam);
        // Read before any step: Show itself must empty the ring, which level 10 left at 1.
        // Otherwise it would run backwards from full to 0.1.
        Assert.Equal(0f, Ring);
        Run(2.5f);

        Assert.Equal(0.1f, Ring, 3);
    }

    [Fact]
    public void ClosingLoadsTheNextLevelThenEndsThePauseBeforeAnyTweenAndOnlyOnce()
    {
        CompleteLevel(4, Emoji.Steam);
        Run(1f);
        var order = new List<string>();
        // Subscribed after the panel has opened, so the list records what the presses cause. The
        // card's scale is read inside the handler, which proves the next level loads while the
        // card is still at full size.
        EventBus.OnNextLevel += () => order.Add($"next level, card at {Card.Transform.LocalScale.X}");
        EventBus.OnUnPause += () => order.Add("unpause");

        Close();
        Close();
        // Two presses yield one pair of events, so the first press must already have shut the
        // button off.
        Assert.Equal(["next level, card at 1", "unpause"], order);
        Run(0.3f);
        // The backdrop is still opaque 0.3 s into the close and gone by 0.8 s, so it covers the
        // scene while the next level is put in place.
        Assert.Equal(1f, _panel._mainGroup!.Alpha);
        Run(0.5f);

        Assert.False(_panel._content!.ActiveSelf);
        Assert.False(_panel._mainGroup.SceneObject.ActiveSelf);
        Assert.Equal(2, order.Count);
    }

    // The era system describes the level just completed: it moves on only when the panel is closed.
    private void CompleteLevel(int number, params Emoji[] goals)
    {
        // The store counts levels from zero: level 4 is saved as index 3.
        _store.SetInt("level", number - 1);
        // The first completion in a test finds no era yet and initialises the system. A later one
        // raises the event instead, so that the existing system takes up the index just written.
        if (EraSystem.Era is null)
        {
            _eras.Init();
        }
        else
        {
            EventBus.RaiseNextLevel();
        }

        _panel.Show([.. goals.Select(goal => new EmojiData(goal, goal.ToString(), new Sprite(goal.ToString())))], number);
    }

    // A press as the pointer makes it: a disabled button lets it pass.
    private void Close() => _panel._closeButton!.OnPointerClick(new PointerEventData(default));

    private SceneObject Child(string name, SceneObject parent) => _engine.CreateObject<RectTransform>(name, parent.Transform);

    private Text Label(SceneObject parent) => Child("Label", parent).AddComponent<Text>();

    private ViewItem Slot(SceneObject card)
    {
        var slot = Child("Slot", card);
        return new ViewItem { _container = slot, _icon = slot.AddComponent<Image>(), _name = slot.AddComponent<Text>() };
    }

    private void Run(float seconds)
    {
        // The small tolerance absorbs rounding in the summed float, which could otherwise add a
        // step: Run(0.4f) is meant to be eight frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _engine.Step(Frame);
        }
    }
}
