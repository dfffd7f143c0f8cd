/*
 * Plays the first level in the main scene and checks the tutorial's caption, hand and guide line
 * against the goals still open. Some tests raise EventBus.RaiseEmojiCreated directly, while others
 * merge and drag real items, because the hand's path depends on what lies on the board. Scenes are
 * first run for about 1.5 seconds so that the tutorial is up before anything is read. A hidden
 * caption is judged by its object's ActiveSelf, not by its text.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Rendering;
using Scenes;
using Tutors;

namespace EmojiEras.Game.Tests.Tutorial;

/// <summary>The first level's captions in the real main scene, whatever order the player merges in.</summary>
public sealed class TutorCaptionTests : StaticsReset
{
    /// <summary>
    /// Pairs the emoji made so far with the caption expected next, null meaning hidden. The goals
    /// are taken in the order Steam, Sun, Cloud, whatever order they are made in: Sun alone still
    /// leaves "Drag Water onto Fire", because Steam is open. Wind and Sea are no goals here and
    /// change nothing. After Steam and Sun the caption asks for a Sky from the panel, the first
    /// move towards the Cloud.
    /// </summary>
    public static TheoryData<Emoji[], string?> Merges() => new()
    {
        { [], "Drag Water onto Fire" },
        { [Emoji.Steam], "Now make the Sun: Sky onto Fire" },
        { [Emoji.Steam, Emoji.Sun], "Drag Sky out of the panel" },
        { [Emoji.Sun], "Drag Water onto Fire" },
        { [Emoji.Sun, Emoji.Steam], "Drag Sky out of the panel" },
        { [Emoji.Wind, Emoji.Sea], "Drag Water onto Fire" },
        { [Emoji.Steam, Emoji.Sun, Emoji.Cloud], null },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void TheCaptionNamesTheNextGoalStillOpen(Emoji[] made, string? caption)
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);

        foreach (var result in made)
        {
            // The first recipe for the result supplies believable ingredients. The event alone is
            // raised, with no drag, so the case tests the caption's view of the goals and not the
            // merging itself.
            var recipe = game.Content.RulesOfMerge.FindRules(result)[0];
            EventBus.RaiseEmojiCreated(recipe[0], recipe[1], result);
            game.Run(0.1f);
        }

        // The label can hold text while its object is inactive, so the text counts only when the
        // caption is active.
        var shown = game.Single<TutorCaption>()._caption.SceneObject.ActiveSelf;
        Assert.Equal(caption, shown ? game.Single<TutorCaption>()._label.Value : null);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void TheCaptionStandsOverTheButtonPanelInEitherLayout(int width, int height)
    {
        var game = new MainSceneDriver(width: width, height: height);
        game.Run(1.5f);

        var caption = game.Single<TutorCaption>();
        var panel = caption._panel.GetWorldCorners();
        var pill = caption._caption.GetWorldCorners();
        // Corners 0 and 3 are the bottom left and bottom right, so their mean is the middle of the
        // pill, which must fall within the panel's width. Corner 1 is the top left: the pill's
        // lower edge may sit from 0.1 under to 0.3 over the panel's top.
        Assert.InRange((pill[0].X + pill[3].X) / 2f, panel[0].X, panel[3].X);
        Assert.InRange(pill[0].Y, panel[1].Y - 0.1f, panel[1].Y + 0.3f);
    }

    [Fact]
    public void NoCaptionPastTheFirstLevel()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(1));
        game.Run(1.5f);

        Assert.False(game.Single<TutorCaption>()._caption.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHandIsWhollyVisibleAllTheWayItMoves()
    {
        var game = new MainSceneDriver();
        game.Run(1.45f);
        var tutor = game.Single<Tutor>();

        var alphas = new List<float>();
        // The resting place is noted first so that frames in which the hand stands there, where it
        // may be fading, are left out of the alphas.
        var start = tutor._handObject.Transform.Position;
        for (var i = 0; i < 100; i++)
        {
            game.Run(MainSceneDriver.Frame);
            if (tutor._handObject.Transform.Position != start)
            {
                alphas.Add(tutor._handImage.Alpha);
            }
        }

        // Assert.All passes on an empty list, so this proves that the hand moved during the
        // hundred frames.
        Assert.NotEmpty(alphas);
        Assert.All(alphas, alpha => Assert.Equal(1f, alpha, 3));
    }

    [Fact]
    public void AfterTheLessonsOwnHintsTheHandShowsTheWayToTheLastGoalToo()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        var tutor = game.Single<Tutor>();
        // These two merges make Steam and Sun, which leaves the Cloud as the open goal.
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Sky, Emoji.Fire);
        Assert.True(tutor.IsHandShown);

        // Neither Steam nor Sky is on the board: first the hand shows a Sky dragged out onto it.
        var sky = game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Sky);
        Assert.Equal(Flat(sky.Transform.Position), Flat(tutor.SpawnLine!.GetPosition(0)));
        Assert.Equal("Drag Sky out of the panel", game.Single<TutorCaption>()._label.Value);

        // With a Sky lying free on the board the hint changes: the line now runs from the Steam
        // button, its point 0, to that Sky, its point 1.
        var free = game.DragOut(Emoji.Sky, new System.Numerics.Vector2(540f, 700f));
        game.Run(1f);

        var steam = game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Steam);
        Assert.True(tutor.IsHandShown);
        Assert.Equal(Flat(steam.Transform.Position), Flat(tutor.SpawnLine!.GetPosition(0)));
        Assert.Equal(Flat(free.Transform.Position), Flat(tutor.SpawnLine.GetPosition(1)));
        Assert.Equal("Now make the Cloud: Steam onto Sky", game.Single<TutorCaption>()._label.Value);
    }

    /// <summary>
    /// The saved step decides, not the goals alone: at step 1 the Sun is still open, yet no caption
    /// comes back.
    /// </summary>
    [Theory]
    [InlineData(0, "[]", "Drag Water onto Fire")]
    [InlineData(1, "[\"Steam\"]", null)]
    [InlineData(2, "[\"Steam\",\"Sun\"]", null)]
    public void AfterARelaunchTheCaptionFollowsTheSavedLesson(int step, string goals, string? caption)
    {
        var store = MainSceneDriver.StoreAt(0);
        // In this raw string doubled braces insert a value and single ones are plain JSON. The
        // goals made are also given as the buttons, so the panel matches the progress.
        store.SetString("level-state", $$"""{"level":0,"goals":{{goals}},"buttons":{{goals}},"items":[{"emoji":"Fire","x":0,"y":0}],"tutorial":{{step}}}""");
        var game = new MainSceneDriver(store);
        game.Run(1.5f);

        var shown = game.Single<TutorCaption>();
        Assert.Equal(caption, shown._caption.SceneObject.ActiveSelf ? shown._label.Value : null);

        // A lesson learnt before the quit does not come back with the next merges either.
        if (step > 0)
        {
            game.Merge(Emoji.Sky, Emoji.Fire);
            game.Run(1f);
            Assert.False(shown._caption.SceneObject.ActiveSelf);
            Assert.False(game.Single<Tutor>().IsHandShown);
        }
    }

    [Fact]
    public void TheGuideLineDrawsUnderTheCaptionAndTheHandOverBoth()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Run(0.5f);
        var tutor = game.Single<Tutor>();
        Assert.True(tutor.IsHandShown);

        var commands = game.Engine.DrawList.Commands.ToList();
        var line = commands.FindIndex(command => command.Kind == DrawKind.Line && command.Color == TutorialParts.LineColor);
        var words = commands.FindIndex(command => command.Kind == DrawKind.Text && command.Text == "Now make the Sun: Sky onto Fire");
        // Commands are drawn in list order, so a lower index lies underneath. FindIndex gives -1
        // for no match: the lower bound of 0 fails a missing line, and missing words make the
        // upper bound -2, which fails too.
        Assert.InRange(line, 0, words - 1);
        var hand = tutor._handObject.Transform;
        // The last sibling is drawn over the ones before it, so this place keeps the hand on top.
        Assert.Equal(hand.Parent!.ChildCount - 1, hand.SiblingIndex);
    }

    /// <summary>
    /// Drops Z, because the line's points may lie at another depth than the items they mark, and
    /// rounds to two decimals to absorb float error.
    /// </summary>
    private static (float, float) Flat(System.Numerics.Vector3 point) => (MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
}
