/*
 * Plays the real screen through its settings panel and measures what was drawn. The contrast tests
 * walk the engine's draw list, whose order is the painting order, so the card under a text or
 * gauge track is found by searching backwards from it. The switch tests click the panel, then read
 * the result twice: from the engine for what is in force, and from a new GameSettings over the
 * same store for what was kept. Two contrast tests build their own game with high contrast already
 * on.
 */
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.Storage;
using Modes;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Settings;

/// <summary>The accessibility card in the real play screen: each switch is kept and in force from the next frame.</summary>
public sealed class AccessibilityTests : StaticsReset
{
    /// <summary>
    /// Shared by the running game and by each GameSettings a test opens later, so a value read
    /// there must have reached the store. xUnit makes a new instance per test, so nothing carries
    /// over between tests.
    /// </summary>
    private readonly MemoryPreferences _settingsStore = new();
    private readonly MainSceneDriver _game;

    public AccessibilityTests()
    {
        // StoreAt counts levels from zero: 1 is the second level, whose label LevelLabelSize looks
        // up as "LEVEL 2".
        _game = new MainSceneDriver(MainSceneDriver.StoreAt(1), settings: new GameSettings(_settingsStore));
        _game.Run(1.5f);
    }

    private SettingsPanel Panel => _game.Single<SettingsPanel>();

    [Fact]
    public void HighContrastDrawsEveryTextAtSevenToOneAgainstTheCardUnderIt()
    {
        OpenAccess();
        _game.Click(Panel._highContrast.Switch);
        _game.Run(0.1f);

        var commands = _game.Engine.DrawList.Commands;
        var checkedTexts = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            // Texts less than half opaque, and texts with no card under them, are left out of the
            // measurement.
            if (commands[i].Kind != DrawKind.Text || commands[i].Color.A < 0.5f || Under(commands, i) is not { } background)
            {
                continue;
            }

            checkedTexts++;
            // A card with alpha 0.6 becomes 60 % card and 40 % text colour, which lowers the
            // ratio; a fully opaque card is measured as it is.
            var ratio = Contrast.Ratio(commands[i].Color, WorstOver(background, commands[i].Color));
            Assert.True(ratio >= 7f, $"\"{commands[i].Text}\" at {ratio:0.0} : 1 against its card");
        }

        // The loop passes when it skips everything, so a minimum count proves that texts were
        // really measured.
        Assert.True(checkedTexts >= 8, $"{checkedTexts} texts over a card");
        Assert.True(new GameSettings(_settingsStore).HighContrast);
        // Rounded rectangles more than half opaque count as cards here: each needs a wide enough
        // outline that itself stands at 7 : 1 against the fill.
        Assert.All(commands.Where(c => c.Kind == DrawKind.Rect && c.CornerRadius > 0f && c.Color.A > 0.5f),
            card => Assert.True(card.OutlineWidth >= Contrast.OutlineWidth && Contrast.Ratio(card.OutlineColor, card.Color) >= 7f));
    }

    [Fact]
    public void HighContrastKeepsTheCompletedCardsGaugeTracksApartFromTheCardUnderThem()
    {
        // High contrast is set before the scene is built, so this game never goes through the
        // panel's switch.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(1), settings: new GameSettings(new MemoryPreferences()) { HighContrast = true });
        game.Run(1.5f);
        game.Single<LevelPresenter>().SkipLevel();
        game.Run(4f);

        var commands = game.Engine.DrawList.Commands;
        // Indices are kept instead of commands, because Under and AssertFillsStandOff need a
        // track's place in the drawing order.
        var tracks = Enumerable.Range(0, commands.Count).Where(i => commands[i].Track).ToList();
        Assert.Equal(2, tracks.Count);
        Assert.All(tracks, i =>
        {
            var ratio = Contrast.Ratio(commands[i].Color, Under(commands, i) ?? Color.Clear);
            Assert.True(ratio >= 3f, $"a track at {ratio:0.0} : 1 against its card");
        });
        AssertFillsStandOff(commands, tracks);
    }

    [Fact]
    public void HighContrastDrawsTheAchievementBarsOnAGreyTrackSoAFullBarDoesNotReadAsAnEmptyBox()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(1), settings: new GameSettings(new MemoryPreferences()) { HighContrast = true });
        game.Run(1.5f);
        // The sheet is shown directly through its ModeSheet, without a click on the button that
        // opens it.
        game.Single<AchievementsView>().SceneObject.GetComponent<ModeSheet>()!.Show();
        game.Run(1f);

        var commands = game.Engine.DrawList.Commands;
        var tracks = Enumerable.Range(0, commands.Count).Where(i => commands[i].Track).ToList();
        Assert.True(tracks.Count >= 4, $"{tracks.Count} achievement bars drawn as a track");
        Assert.All(tracks, i =>
        {
            // The track has no outline, so its colour alone must set it apart from the row.
            Assert.Equal(0f, commands[i].OutlineWidth);
            var ratio = Contrast.Ratio(commands[i].Color, Under(commands, i) ?? Color.Clear);
            Assert.True(ratio >= 3f, $"a track at {ratio:0.0} : 1 against its row");
        });
        AssertFillsStandOff(commands, tracks);
    }

    [Fact]
    public void TheTextSizeStepsThroughItsThreeSizesAndScalesEveryLabel()
    {
        // Taken before any click, as the base for the scaled size: a label of 40 must become 50 at
        // 125 %.
        var before = LevelLabelSize();
        OpenAccess();

        _game.Click(Panel._textSize.Switch);
        _game.Run(0.1f);
        Assert.Equal("125 %", Panel._textSize.Label.Value);
        Assert.Equal(1.25f, _game.Engine.Accessibility.TextScale);
        Assert.Equal(before * 1.25f, LevelLabelSize(), 0.01f);

        // The first click went from 100 to 125, so two more pass the third size and wrap round to
        // 100.
        _game.Click(Panel._textSize.Switch);
        _game.Click(Panel._textSize.Switch);
        Assert.Equal((100, 1f), (new GameSettings(_settingsStore).TextSize, _game.Engine.Accessibility.TextScale));
    }

    [Fact]
    public void PausingOnLostFocusIsOnUntilTurnedOffAndReducedMotionIsKept()
    {
        // Nothing has been clicked yet, so this is the default of an unset preference.
        Assert.True(new GameSettings(_settingsStore).PauseWhenUnfocused);
        OpenAccess();

        _game.Click(Panel._pauseUnfocused.Switch);
        _game.Click(Panel._reducedMotion.Switch);
        _game.Run(0.1f);

        var kept = new GameSettings(_settingsStore);
        Assert.False(kept.PauseWhenUnfocused);
        Assert.True(kept.ReducedMotion && _game.Engine.Accessibility.ReducedMotion);
    }

    [Theory]
    [InlineData("#000000", "#ffffff", 21f)]
    [InlineData("#777777", "#ffffff", 4.48f)]
    [InlineData("#3b3550", "#fffaf2", 11.16f)]
    [InlineData("#7a66d8", "#ffffff", 4.45f)]
    public void ContrastIsTheGuidelinesRatioOfRelativeLuminances(string a, string b, float ratio)
    {
        // The ratio is (lighter + 0.05) / (darker + 0.05) over relative luminances. White on black
        // gives 1.05 / 0.05 = 21; #777777 has a luminance near 0.184, so 1.05 / 0.234 gives about
        // 4.48.
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 0.01f);
    }

    private void OpenAccess()
    {
        // The accessibility card is reached from the open settings panel, so the order of the
        // clicks matters; the assertion stops a test here if the card did not open.
        _game.Click(Panel._open);
        _game.Click(Panel._openAccess);
        Assert.True(Panel._access.ActiveSelf);
    }

    private float LevelLabelSize() =>
        _game.Engine.DrawList.Commands.First(c => c.Kind == DrawKind.Text && c.Text == "LEVEL 2").FontSize;

    // The fill drawn over each track (the next command, inside the track's box) stands off the card under
    // the track as well as the track itself, so a full gauge does not read as an empty one.
    private static void AssertFillsStandOff(IReadOnlyList<DrawCommand> commands, List<int> tracks)
    {
        // A track whose next command lies elsewhere has no fill and drops out, but at least one
        // fill must remain.
        var fills = tracks.Where(i => i + 1 < commands.Count && Within(commands[i + 1], commands[i])).ToList();
        Assert.NotEmpty(fills);
        Assert.All(fills, i =>
        {
            // The search starts from the track's index, not the fill's, so the track itself cannot
            // be taken for the card.
            var (fill, card) = (commands[i + 1].Color, Under(commands, i) ?? Color.Clear);
            var ratios = (Contrast.Ratio(fill, card), Contrast.Ratio(fill, commands[i].Color));
            Assert.True(ratios.Item1 >= 3f && ratios.Item2 >= 3f, $"a fill at {ratios.Item1:0.0} : 1 against its card, {ratios.Item2:0.0} : 1 against its track");
        });
    }

    /// <summary>
    /// Only the inner centre is tested, with one unit of slack: in a box 100 wide it may lie up to
    /// 51 from the middle.
    /// </summary>
    private static bool Within(DrawCommand inner, DrawCommand outer) =>
        Math.Abs(inner.Center.X - outer.Center.X) <= (outer.Size.X / 2f) + 1f && Math.Abs(inner.Center.Y - outer.Center.Y) <= (outer.Size.Y / 2f) + 1f;

    // A see-through card laid over whatever lies under it: at worst, a backdrop the colour of the text.
    private static Color WorstOver(Color card, Color text) => Color.Lerp(text.WithAlpha(1f), card.WithAlpha(1f), card.A);

    // The last mostly filled card drawn before the text whose box holds the text's centre.
    private static Color? Under(IReadOnlyList<DrawCommand> commands, int text)
    {
        // Going backwards meets the topmost candidate first, since later commands paint over
        // earlier ones.
        for (var j = text - 1; j >= 0; j--)
        {
            var c = commands[j];
            var half = c.Size / 2f;
            var inside = Math.Abs(commands[text].Center.X - c.Center.X) <= half.X && Math.Abs(commands[text].Center.Y - c.Center.Y) <= half.Y;
            if (inside && c.Kind == DrawKind.Rect && c.Color.A >= 0.5f)
            {
                return c.Color;
            }
        }

        // Callers must handle null: the text test skips such a text, the gauge tests measure
        // against Color.Clear.
        return null;
    }
}
