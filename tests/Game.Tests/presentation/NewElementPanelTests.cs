/*
 * Tests the panel that shows a newly found recipe: it pauses the game, opens, closes by itself and
 * unpauses. The constructor builds the panel on a canvas and records pause and unpause events with
 * their engine times in one list. Tests call ShowPanel, advance the clock with Run and compare
 * that list, the tiles and the tween values with the timetable. Several of them show a second
 * recipe at a chosen moment to prove that leftovers of the first run are cancelled.
 */
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Scenes;
using UI;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Presentation;

public class NewElementPanelTests : StaticsReset
{
    /// <summary>
    /// A power of two is exact in binary, so summed frames don't drift and event times can be
    /// compared as text.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly NewElementPanel _panel;
    private readonly List<string> _pauses = [];

    public NewElementPanelTests()
    {
        RegisterEmojiPictures(_engine);
        using (_engine.Compose())
        {
            var canvas = _engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            _panel = NewElementParts.Build(_engine, (RectTransform)canvas.Transform, FullCatalogue());
        }

        _engine.Step(0f);
        EventBus.OnPause += () => _pauses.Add($"pause at {_engine.Time.Time:0.00}");
        EventBus.OnUnPause += () => _pauses.Add($"unpause at {_engine.Time.Time:0.00}");
    }

    private SceneObject Container => _panel._mainContainer.SceneObject;

    private float CardScale => _panel._panel.Transform.LocalScale.X;

    [Fact]
    public void ThePanelStartsHiddenAndTransparent()
    {
        Assert.False(Container.ActiveSelf);
        Assert.Equal(0f, _panel._mainContainer.Alpha);
        Assert.Equal(0f, _panel._panel.Alpha);
        Assert.Equal(0f, CardScale);
    }

    // Defaults: opening from 0.2 s, open at 0.95 s, closing from 1.2 s, unpaused at 1.4 s, gone at 1.95 s.
    [Fact]
    public void TheRecipeOpensOverAPauseAndClosesByItself()
    {
        _panel.ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam);
        Assert.Equal(["pause at 0.00"], _pauses);
        Assert.Equal(["Fire", "Water", "Steam"], _panel._iconName.Select(name => name.Value));

        // Ten frames, about 0.16 s, end before the opening at 0.2 s; the next 54 bring the clock
        // to exactly 1 s, between fully open and the start of closing.
        Run(0.15f);
        Assert.False(Container.ActiveSelf);
        Run(0.85f);
        Assert.True(Container.ActiveSelf);
        Assert.Equal(1f, _panel._mainContainer.Alpha, 3);
        Assert.Equal(1f, _panel._panel.Alpha, 3);
        Assert.Equal(1f, CardScale, 3);

        Run(0.5f);
        // The unpause falls on the first frame at or past 1.4 s: frame 89 is at 1.391 s and frame
        // 90 at 1.406 s, printed as 1.41.
        Assert.Equal(["pause at 0.00", "unpause at 1.41"], _pauses);
        Assert.True(Container.ActiveSelf);
        Run(0.6f);
        Assert.False(Container.ActiveSelf);
        Assert.Equal(0f, CardScale, 3);
    }

    [Fact]
    public void ASecondRecipeReplacesTheFirstAndOnlyItsRunUnpauses()
    {
        _panel.ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam);
        Run(0.5f);

        _panel.ShowPanel(Emoji.Cloud, Emoji.Water, Emoji.Rain);
        Run(2f);

        Assert.Equal(["Cloud", "Water", "Rain"], _panel._iconName.Select(name => name.Value));
        // The second run starts at 0.50 and unpauses 1.41 s later, at 1.91. An entry at 1.41 would
        // mean the first run was still alive.
        Assert.Equal(["pause at 0.00", "pause at 0.50", "unpause at 1.91"], _pauses);
    }

    // The first close's fade would otherwise end mid-way through the second opening and hide it.
    [Fact]
    public void ARecipeShownWhileTheLastOneClosesStaysOpen()
    {
        _panel.ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam);
        // At 1.5 s the first close is under way and would end at 1.95 s, which is 0.45 s into the
        // second recipe.
        Run(1.5f);

        _panel.ShowPanel(Emoji.Cloud, Emoji.Water, Emoji.Rain);
        Run(1f);

        Assert.True(Container.ActiveSelf);
        Assert.Equal(1f, _panel._mainContainer.Alpha, 3);
        Assert.Equal(1f, CardScale, 3);
    }

    [Fact]
    public void TheSameEmojiTwiceFillsTheFirstTwoTilesAlike()
    {
        _panel.ShowPanel(Emoji.Water, Emoji.Water, Emoji.Rain);

        Assert.Equal(["Water", "Water", "Rain"], _panel._iconName.Select(name => name.Value));
        Assert.Equal(["Water", "Water", "Rain"], _panel._images.Select(image => image.Sprite!.Name));
    }

    [Fact]
    public void AnEmojiWithoutDataFailsBeforeThePause()
    {
        // Fire has data and Water has none, so the lookup fails on the second ingredient. It must
        // come before the pause, or the game would stay paused with no panel to end it.
        _panel._emojiData = new ListOfEmojiData([new EmojiData(Emoji.Fire, "Fire", null)]);

        var error = Assert.Throws<KeyNotFoundException>(() => _panel.ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam));

        Assert.Equal("There is no data about this emoji: Water", error.Message);
        Assert.Empty(_pauses);
    }

    private void Run(float seconds)
    {
        // Subtracting half a frame rounds to the nearest whole frame: 0.15 s is 9.6 frames and
        // runs as 10.
        for (var t = 0f; t < seconds - (Frame / 2f); t += Frame)
        {
            _engine.Step(Frame);
        }
    }
}
