/*
 * Starts the game straight on the workshop and steps the engine by hand, without the usual scene
 * driver. One test checks that the campaign's level decides whether the workshop opens or a
 * warning is logged. The other checks that the era's name, the hint button and the hint's tip stay
 * away in the workshop, and that the name and button return once it is left.
 */
using EmojiEras.Platform;
using Hand;
using Languages;
using EmojiEras.Game.Tests.Scenes;
using Modes;
using Scenes;

namespace EmojiEras.Game.Tests.Modes;

/// <summary>A run started on a screen with `--open`.</summary>
public sealed class OpenAtStartTests : StaticsReset
{
    // Level 12 is past the first era, level 3 is inside it.
    [Theory]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void TheWorkshopOpensOnceUnlockedAndSaysWhyNotBefore(int level, bool opens)
    {
        var lines = new List<string>();
        var engine = new Engine(new EngineOptions { Preferences = MainSceneDriver.StoreAt(level), Log = lines.Add, RethrowErrors = true });
        engine.Screen.Width = 1080;
        engine.Screen.Height = 1920;
        GameScenes.Start(engine, open: StartScreens.Workshop);
        // The workshop is looked at only after 90 frames, so the start of the scene has time to
        // play out.
        for (var frame = 0; frame < 90; frame++)
        {
            engine.Step(MainSceneDriver.Frame);
        }

        Assert.Equal(opens, engine.FindAll<Workshop>().Single().IsOpen);
        // A refused start must give its reason exactly once over all the frames, and a granted one
        // must not give it at all.
        Assert.Equal(opens ? 0 : 1, lines.Count(line => line.StartsWith("warning: the workshop opens once the first era is done", StringComparison.Ordinal)));
    }

    // The workshop has no level and no goals: no era to name, nothing to hint at, and no word about the hint.
    [Fact]
    public void TheWorkshopShowsNoEraPillNoHintButtonAndNoHintTipUntilTheCampaignIsBack()
    {
        var store = MainSceneDriver.StoreAt(12);
        var engine = new Engine(new EngineOptions { Preferences = store, RethrowErrors = true });
        engine.Screen.Width = 1080;
        engine.Screen.Height = 1920;
        GameScenes.Start(engine, open: StartScreens.Workshop);
        Run(engine, 90);
        // The label's text is read from the component, which holds it even while nothing is drawn.
        // This gives the exact string to look for on screen, now absent and later present.
        var era = engine.FindAll<EraComponents.LevelAgeName>().Single()._text.Value;
        var hint = engine.FindAll<MergeHelpers.HintTimer>().Single()._hintButton;
        var tip = Words.Of(engine).Get(TextKeys.TipHint);

        Assert.DoesNotContain(era, Drawn(engine));
        Assert.DoesNotContain(tip, Drawn(engine));
        Assert.DoesNotContain(engine.FindAll<KeyFocus>().Single().Reachable(), target => target.Owner == hint);
        // The tip must also not be noted as shown, which absence from the screen alone would not
        // prove.
        Assert.DoesNotContain("hint", store.GetString(Tutors.OneTimeTips.ShownKey, ""), StringComparison.Ordinal);

        // Leaving is what brings the campaign back; the 30 frames after it let the era and the
        // button appear before they are looked for.
        engine.FindAll<ReplaySession>().Single().Leave();
        Run(engine, 30);
        Assert.Contains(era, Drawn(engine));
        Assert.Contains(engine.FindAll<KeyFocus>().Single().Reachable(), target => target.Owner == hint);
    }

    private static void Run(Engine engine, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            engine.Step(MainSceneDriver.Frame);
        }
    }

    /// <summary>
    /// Gives the texts of the frame last stepped. Text with an alpha of 0.05 or less is left out,
    /// so a label that has faded away counts as not drawn although its command is still in the
    /// list.
    /// </summary>
    private static List<string> Drawn(Engine engine) =>
        [.. engine.DrawList.Commands.Where(command => command.Kind == EmojiEras.Platform.Rendering.DrawKind.Text && command.Color.A > 0.05f).Select(command => command.Text ?? "")];
}
