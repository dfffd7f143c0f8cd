/*
 * Checks how the IQ card presents a score: the number that counts up, the title, and the progress
 * bar. The constructor wires a real IQComponent and IQPopup on one object in a small engine, with
 * preferences held in memory. Each test writes a score through ScoreIs, prepares the card with
 * UpdateInfo, starts it with Show, then lets Run advance time in fixed frames before reading the
 * card's text or slider. UpdateInfo comes before Show, because it sets the starting number and bar
 * from which Show then animates.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using IQSystem;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class IQPopupTests : StaticsReset
{
    private const float Frame = 0.05f;

    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly IQComponent _iq;
    private readonly IQPopup _popup;

    public IQPopupTests()
    {
        // DataPrefs is static, so it is pointed at this test's store in the constructor body.
        // Field initialisers run before the base constructor, the body after it.
        DataPrefs.Use(_store, _engine.Assets, _ => { });
        using (_engine.Compose())
        {
            var root = _engine.CreateObject<RectTransform>("IQ");
            _iq = root.AddComponent<IQComponent>();
            // Each title carries its index, so a text such as "Title 3" tells which entry was
            // picked.
            _iq._title = [.. Enumerable.Range(0, 16).Select(i => new Title($"Title {i}", new global::Content.Sprite("Fire")))];
            _popup = root.AddComponent<IQPopup>();
            _popup._iqComponent = _iq;
            _popup._digit = root.AddComponent<Text>();
            _popup._title = _engine.CreateObject<RectTransform>("Title", root.Transform).AddComponent<Text>();
            _popup._slider = root.AddComponent<Slider>();
            _popup._timeToDelay = 0.5f;
            _popup._timeToShow = 1f;
        }

        _engine.Step(0f);
    }

    private string Digit => _popup._digit!.Value;

    private float Bar => _popup._slider!.Value;

    private int Shown => int.Parse(Digit["IQ: ".Length..], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void TheScoreCountsUpFromZeroAtTheFirstCardOnePointAtATime()
    {
        ScoreIs(45);

        _popup.UpdateInfo();
        Assert.Equal(("IQ: 0", "Title 3"), (Digit, _popup._title!.Value));
        _popup.Show();
        // The half second is the card's delay; the first point lands as it ends. Later points are
        // expected about 0.15 s apart, and the ranges leave room for frame rounding.
        Run(0.5f);
        Assert.Equal("IQ: 1", Digit);
        Run(0.15f * 10);
        Assert.InRange(Shown, 8, 11);
        Run(0.15f * 30);
        Assert.InRange(Shown, 30, 44);
        Run(2f);

        Assert.Equal("IQ: 45", Digit);
    }

    [Fact]
    public void ALaterCardCountsOnlyThePointsSinceTheLastAndAnUnchangedScoreCountsNothing()
    {
        ScoreIs(3);
        Open();
        Run(2f);

        // UpdateIq raises the score from 3 to 4, yet the card still reads 3 until Show has run
        // past its delay.
        _iq.UpdateIq();
        _popup.UpdateInfo();
        Assert.Equal("IQ: 3", Digit);
        _popup.Show();
        Run(0.6f);
        Assert.Equal("IQ: 4", Digit);

        Open();
        Run(2f);
        Assert.Equal("IQ: 4", Digit);
    }

    [Fact]
    public void AShowDuringTheCountingGoesOnFromWhereItGot()
    {
        ScoreIs(20);
        Open();
        Run(0.5f + (0.15f * 4));
        var reached = Digit;

        _popup.UpdateInfo();
        Assert.Equal(reached, Digit);
        _popup.Show();
        Run(0.5f + (0.15f * 20));

        Assert.Equal("IQ: 20", Digit);
    }

    /// <summary>
    /// Where the title changes, the bar restarts: 17 points are 2 past 15, so it ends at 2/15.
    /// Without a change it goes on, from 3/15 = 0.2 to 7/15.
    /// </summary>
    [Theory]
    [InlineData(13, 17, 0.1f, 2f / 15f)]
    [InlineData(0, 31, 0f, 0f)]
    [InlineData(13, 30, 0.1f, 0.1f)]
    [InlineData(3, 7, 0.2f, 7f / 15f)]
    public void TheBarDropsToAFreshStepAndGrowsOnlyPastIt(int before, int after, float dropped, float grown)
    {
        ScoreIs(before);
        Open();
        Run(3f);

        ScoreIs(after);
        _popup.UpdateInfo();
        Assert.Equal(dropped, Bar, 3);
        _popup.Show();
        Run(0.4f);
        Assert.Equal(dropped, Bar, 3);
        Run(1.2f);

        Assert.Equal(grown, Bar, 3);
    }

    private void ScoreIs(int points)
    {
        _store.SetInt("iq", points);
        _iq.Init();
    }

    private void Open()
    {
        _popup.UpdateInfo();
        _popup.Show();
    }

    private void Run(float seconds)
    {
        // The small tolerance keeps float drift in t from adding a frame: 0.5 s gives 10 steps. A
        // length that is no multiple of Frame rounds up to a whole one.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _engine.Step(Frame);
        }
    }
}
