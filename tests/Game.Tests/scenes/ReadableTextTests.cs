/*
 * Measures text as it is really drawn, by reading the text commands in the engine's draw list.
 * Labels collects the commands of the latest frame, so a test first opens the panel it wants and
 * lets frames pass. The checks cover the height of capitals at several window sizes, the room for
 * two-line names in the encyclopedia, and the way a closing card shrinks its text below the usual
 * floor.
 */
using EmojiEras.Platform.Rendering;
using Content;
using EncyclopediaSystem;
using MergeHelpers;
using SettingsSystem;
using Utils;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>Every label the play screen and its panels draw, measured in pixels at the window sizes players use.</summary>
public sealed class ReadableTextTests : StaticsReset
{
    [Theory]
    [InlineData(540, 960, 14f)]
    [InlineData(1280, 720, 14f)]
    [InlineData(1920, 1080, 14f)]
    [InlineData(360, 640, 11f)]
    public void EveryLabelOnThePlayScreenAndItsPanelsHasCapitalsTallEnough(int width, int height, float capitals)
    {
        var game = new MainSceneDriver(width: width, height: height);
        game.Run(1.5f);
        var seen = Labels(game);

        game.Click(game.Single<Encyclopedia>()._showButton);
        game.Run(0.5f);
        seen.AddRange(Labels(game));
        game.Single<Encyclopedia>()._hideButton.OnClick.Invoke();
        game.Click(game.Single<SettingsPanel>()._open);
        game.Run(0.2f);
        seen.AddRange(Labels(game));

        // These three labels prove that the text was really collected; with an empty list the size
        // check below would pass without testing anything.
        Assert.Contains(seen, label => label.Text == "Water");
        Assert.Contains(seen, label => label.Text == "Steam");
        Assert.Contains(seen, label => label.Text == "Music");
        var small = seen.Where(label => label.FontSize * ReadableText.CapHeight < capitals).Select(label => $"'{label.Text}' {label.FontSize:0.0} px").ToList();
        Assert.True(small.Count == 0, $"labels below {capitals} px capitals at {width} × {height}: {string.Join(", ", small.Distinct())}");
    }

    [Fact]
    public void EncyclopediaNamesHaveRoomToBreakIntoTwoLinesBeforeTheyShrink()
    {
        var game = new MainSceneDriver(width: 1080, height: 1920);
        game.Run(1.5f);
        game.Click(game.Single<Encyclopedia>()._showButton);
        game.Run(0.5f);
        var shelves = game.Single<EncyclopediaShelves>();
        // Entries that show "?" are left out, so only emojis with a visible name are looked up
        // among the drawn labels.
        var names = shelves._entries.Values.Select(entry => entry._name.Value).Where(name => name != "?").ToHashSet();

        var drawn = Labels(game).Where(label => names.Contains(label.Text!)).ToList();

        Assert.NotEmpty(drawn);
        Assert.All(drawn, label =>
        {
            Assert.Equal(2, label.MaxLines);
            // Allows 1.15 times the font size per line: a 20 px label needs a box at least 46 px
            // high.
            Assert.True(label.Size.Y >= 2f * 1.15f * label.FontSize, $"'{label.Text}': {label.Size.Y:0} px high for two lines of {label.FontSize:0} px");
        });
    }

    [Fact]
    public void LabelsOnAClosingCardShrinkWithItThoughTheyRestAtTheFloor()
    {
        // At 360 × 640 the hint card's labels sit on the floor when the card is open.
        var game = new MainSceneDriver(width: 360, height: 640);
        game.Run(1.5f);
        var panel = game.Single<MergeHelper>()._hintPanel;
        panel.ShowHintPanel(Data(game, Emoji.Fire), Data(game, Emoji.Water), Data(game, Emoji.Steam));
        game.Run(1f);
        var open = Labels(game).Single(label => label.Text == "Got it!").FontSize;
        Assert.Equal(ReadableText.MinPixels, open, 1);

        game.Click(panel._closeButton);
        var card = panel._panel.Transform;
        // Stops partway through the closing animation, with a limit of 60 frames so a card that
        // never shrinks cannot hang the test.
        for (var frames = 0; frames < 60 && card.LocalScale.Y > 0.6f; frames++)
        {
            game.Engine.Step(MainSceneDriver.Frame);
        }

        var scale = card.LocalScale.Y;
        // The upper bound fails if the card did not shrink, the lower one if it shrank so far that
        // its label may no longer be drawn.
        Assert.InRange(scale, 0.05f, 0.6f);
        var closing = Labels(game).Single(label => label.Text == "Got it!").FontSize;
        // The floor applies to the resting size only: at a scale of 0.5 the label is drawn at half
        // of MinPixels.
        Assert.Equal(open * scale, closing, 1);
    }

    private static EmojiData Data(MainSceneDriver game, Emoji emoji) => game.Content.ListOfEmojiData.GetData(emoji);

    // A label scaled away to nothing is not drawn at all.
    private static List<DrawCommand> Labels(MainSceneDriver game) =>
        [.. game.Engine.DrawList.Commands.Where(command => command.Kind == DrawKind.Text && !string.IsNullOrWhiteSpace(command.Text) && command.FontSize > 0f)];
}
