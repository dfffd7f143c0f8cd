/*
 * Tests the IQ score and its title pop-up on a view put together by hand, without the main scene.
 * Start loads a score through the store, UpdateIq raises it, and CheckUpdate either shows the
 * title of a newly reached step of 15 points or calls back at once. While a pop-up is up the
 * callback waits for the close button, so _held, which counts callbacks, tells whether the flow
 * has been let go.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using IQSystem;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class IQComponentTests : StaticsReset
{
    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine = new(new EngineOptions { Seed = 7, RethrowErrors = true });
    private IQComponent _iq;
    private readonly IQView _view;
    private int _held;

    public IQComponentTests()
    {
        // Installed before Start can run, because Init takes the score from this store.
        DataPrefs.Use(_store, _engine.Assets, _ => { });
        using (_engine.Compose())
        {
            var root = _engine.CreateObject<RectTransform>("IQ");
            _view = root.AddComponent<IQView>();
            _view._closeButton = root.AddComponent<Button>();
            _view._context = _engine.CreateObject<RectTransform>("Card", root.Transform);
            _view._titleName = _view._context.AddComponent<Text>();
            _view._labelPercent = _engine.CreateObject<RectTransform>("Percent", root.Transform).AddComponent<Text>();
            _view._percentTemplate = "% of players, % of the time";
            _iq = NewIq();
        }

        _engine.Step(0f);
    }

    private string ShownTitle => _view._titleName!.Value;

    private bool Shown => _view._context!.ActiveSelf;

    [Fact]
    public void ReachingAStepShowsTheNextTitleAndHoldsTheFlowUntilTheCloseButton()
    {
        // One point short of a step: UpdateIq makes it 15, and 15 / 15 = 1 picks Title 1.
        Start(iq: 14);
        _iq.UpdateIq();

        CheckUpdate();

        Assert.True(Shown);
        Assert.Equal(("Title 1", 15, 0), (ShownTitle, _iq.PlayerPoints, _held));
        // The same number is put before each percent sign of the template, so the text up to the
        // first sign parses as the percent. Jitter moves it, hence a range.
        var percent = int.Parse(_view._labelPercent!.Value.Split('%')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(percent, 91, 96);
        Assert.Equal($"{percent}% of players, {percent}% of the time", _view._labelPercent.Value);

        Close();
        // A second press while the card is closing must not call back again.
        Close();
        Assert.Equal(1, _held);
        _engine.Step(1f);
        Assert.False(Shown);

        // The score is still 15 and that step has been shown, so this check calls back straight
        // away.
        CheckUpdate();
        Assert.Equal(2, _held);
    }

    [Fact]
    public void APopUpShownAgainWhileClosingStaysUpForItsButton()
    {
        Start(iq: 15);
        CheckUpdate();
        Close();
        _engine.Step(0.3f);

        _view.Show(_iq._title[2], 80);
        // Together these steps outlast the first closing, which would hide the card if showing it
        // again had not cancelled it.
        _engine.Step(0.5f);
        _engine.Step(0.5f);

        Assert.True(Shown);
        Close();
        Assert.Equal(2, _held);
    }

    [Fact]
    public void TheScoreStopsAtTheCap()
    {
        Start(iq: 231);

        // 231 goes to 232, then 233, and the third update adds nothing. Neither value is a
        // multiple of 15, so each check calls back at once and _held reaches 3.
        _iq.UpdateIq();
        CheckUpdate();
        Assert.Equal(232, _iq.PlayerPoints);
        _iq.UpdateIq();
        CheckUpdate();
        _iq.UpdateIq();
        CheckUpdate();

        Assert.Equal((233, 3), (_iq.PlayerPoints, _held));
        Assert.False(Shown);
    }

    /// <summary>
    /// 30 is exactly two steps, 29 lies between steps, and 0 is the multiple of 15 that must stay
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(30, true, "Title 2")]
    [InlineData(0, false, "")]
    [InlineData(29, false, "")]
    public void ALaunchShowsALoadedStepOnceAtItsFirstCheckButNeverAScoreOfZero(int loaded, bool shows, string title)
    {
        Start(iq: loaded);

        CheckUpdate();

        Assert.Equal((shows, title, shows ? 0 : 1), (Shown, ShownTitle, _held));
    }

    [Theory]
    [InlineData(1, 91, 96)]
    [InlineData(15, 3, 8)]
    public void ThePercentFallsWithTheRankWithinItsJitter(int step, int low, int high)
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            _engine.Random.Reseed(seed);
            // A component that has already shown this step would stay silent, so each seed needs a
            // new one.
            _iq = NewIq();
            Start(iq: step * 15);
            CheckUpdate();
            seen.Add(int.Parse(_view._labelPercent!.Value.Split('%')[0], System.Globalization.CultureInfo.InvariantCulture));
            Close();
        }

        Assert.All(seen, percent => Assert.InRange(percent, low, high));
        // Each range allows six values; seeing at least four proves that the percent really
        // varies.
        Assert.True(seen.Count >= 4, $"only {string.Join(", ", seen)} came up");
    }

    [Fact]
    public void AScorePastTheAuthoredTitlesKeepsTheLastTitle()
    {
        // Leaves titles 0 to 2 while 60 / 15 = 4 asks for a later one.
        _iq._title = _iq._title[..3];
        Start(iq: 60);

        CheckUpdate();

        Assert.Equal("Title 2", ShownTitle);
        Assert.Equal(60, _iq.MinValue);
    }

    // A fresh component, as at a launch: it has shown no step yet.
    private IQComponent NewIq()
    {
        var iq = _view.SceneObject.AddComponent<IQComponent>();
        iq._view = _view;
        // Indexes 0 to 15 reach the last step below the cap of 233, which is 15 * 15 = 225.
        iq._title = [.. Enumerable.Range(0, 16).Select(i => new Title($"Title {i}", new global::Content.Sprite("Fire")))];
        return iq;
    }

    private void Start(int iq)
    {
        _store.SetInt("iq", iq);
        _iq.Init();
        // Emptied once Init has read the score, so what follows rests on the component's own
        // state.
        _store.DeleteAll();
    }

    private void CheckUpdate() => _iq.CheckUpdate(() => _held++);

    private void Close() => _view._closeButton!.OnClick.Invoke();
}
