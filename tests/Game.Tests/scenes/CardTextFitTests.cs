using EmojiEras.Platform.Rendering;
using EncyclopediaSystem;
using Modes;
using EmojiEras.Platform.UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>
/// Every card and sheet in the make-believe language, its texts 40 % longer, at the window sizes players use
/// and the game's own text size: no label's text runs into another's (the largest text size has a class of
/// its own, so the two halves run side by side); and the rows and shelves that grow with the text size.
/// </summary>
[TakesSeconds]
public sealed class CardTextFitTests : StaticsReset
{
    public static TheoryData<string, int, int, int> Cases() => CardTexts.Cases(100);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoLabelOfACardRunsIntoAnother(string screen, int width, int height, int textSize) =>
        CardTexts.FitOnTheirCard(screen, width, height, textSize);

    // At 360 x 640 the smallest readable size already fills the rows, and the make-believe language's long
    // unbroken words cannot grow half as large again, so there the renderer shrinks what is left.
    [Theory]
    [InlineData("de", 540, 960)]
    [InlineData("de", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("ja", 540, 960)]
    public void AchievementRowsGrowToHoldTheirTextsAtTheLargestTextSize(string language, int width, int height)
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12), width: width, height: height, language: language);
        game.Engine.Accessibility.TextScale = 1.5f;
        game.Run(0.5f);
        var view = game.Single<AchievementsView>();
        view.SceneObject.GetComponent<ModeSheet>()!.Show();
        game.Run(0.5f);

        var measure = game.Engine.TextMeasure;
        var rows = view._rows.SelectMany(row => new[] { row.Name, row.Task, row.Progress }).ToList();
        Assert.All(rows, label =>
        {
            var box = ((RectTransform)label.Transform).SizeDelta;
            var size = label.ShownSize();
            var lines = TextLayout.Lines(label.Value, box.X, label.Wrap, line => measure.Width(line, size), label.MaxLines);
            Assert.True(lines.TrueForAll(line => measure.Width(line, size) <= box.X), $"'{label.Value}' wider than its {box.X:0} units at {size:0}");
            Assert.True(lines.Count * size * TextLayout.LinePitch <= box.Y, $"'{label.Value}' taller than its {box.Y:0} units at {size:0}");
        });
        var boxes = view._rows.Select(row => row.Box).ToList();
        Assert.All(boxes.Zip(boxes.Skip(1)), pair =>
            Assert.True(pair.First.AnchoredPosition.Y - (pair.First.SizeDelta.Y / 2f) >= pair.Second.AnchoredPosition.Y + (pair.Second.SizeDelta.Y / 2f), "rows overlap"));
    }

    // The rows keep their 130-unit pitch (the list's snapping grid); only how many entries stand in one changes.
    [Fact]
    public void TheBookTakesFewerWiderEntriesARowAtLargerTextAndMoreAgainAtTheGamesOwnSize()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12), width: 1280, height: 720, language: "de");
        game.Engine.Accessibility.TextScale = 1.5f;
        game.Run(0.5f);
        game.Click(game.Single<Encyclopedia>()._showButton);
        game.Run(0.5f);
        var shelves = game.Single<EncyclopediaShelves>();
        var first = shelves._groups[0].Emoji.Select(emoji => (RectTransform)shelves._entries[emoji].Transform).ToList();

        var large = (Columns: first.Select(slot => slot.AnchoredPosition.X).Distinct().Count(), Width: first[0].SizeDelta.X);
        game.Engine.Accessibility.TextScale = 1f;
        game.Run(0.1f);
        var own = (Columns: first.Select(slot => slot.AnchoredPosition.X).Distinct().Count(), Width: first[0].SizeDelta.X);

        Assert.Equal((4, 215f), large);
        Assert.Equal((6, 140f), own);
        Assert.All(first.Zip(first.Skip(1)), pair =>
        {
            var step = pair.Second.AnchoredPosition - pair.First.AnchoredPosition;
            Assert.True(step.X >= pair.First.SizeDelta.X || step.Y <= -130f, "entries overlap");
        });
        Assert.Equal(130f, first[0].AnchoredPosition.Y - first[6].AnchoredPosition.Y, 2);
    }
}
