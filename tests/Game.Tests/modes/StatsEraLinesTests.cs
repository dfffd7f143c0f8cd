using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Modes;
using Scenes;

namespace EmojiEras.Game.Tests.Modes;

/// <summary>The statistics' era lines, where a count cut short loses the one figure the line is for.</summary>
public sealed class StatsEraLinesTests : StaticsReset
{
    // On the smallest window every label is held at the smallest readable size, far above what the lines
    // were built for; at the largest text size on a wide one, the counts grow too. A resize while the
    // sheet is open lays the lines out again.
    [Theory]
    [InlineData(360, 640, 1f)]
    [InlineData(1280, 720, 1.5f)]
    public void EveryEraCountHasRoomForItsFiguresAndTheNameKeepsToTheRest(int width, int height, float textScale)
    {
        var engine = new Engine(new EngineOptions { Preferences = MainSceneDriver.StoreAt(12), RethrowErrors = true });
        engine.Screen.Width = 1080;
        engine.Screen.Height = 1920;
        engine.Accessibility.TextScale = textScale;
        GameScenes.Start(engine, open: StartScreens.Stats);
        Steps(engine, 30);
        engine.Screen.Width = width;
        engine.Screen.Height = height;
        Steps(engine, 30);

        var stats = engine.FindAll<StatsView>().Single();
        Assert.All(stats._eraCounts.Zip(stats._eras), line =>
        {
            var (count, name) = ((RectTransform)line.First.Transform, (RectTransform)line.Second.Transform);
            Assert.True(line.First.FitsWidth(count.SizeDelta.X), $"\"{line.First.Value}\" does not fit its {count.SizeDelta.X:0} units");
            var nameRight = name.AnchoredPosition.X + (name.SizeDelta.X / 2f);
            var countLeft = count.AnchoredPosition.X - (count.SizeDelta.X / 2f);
            Assert.True(nameRight <= countLeft, $"the name of \"{line.Second.Value}\" runs under its count");
        });
    }

    private static void Steps(Engine engine, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            engine.Step(MainSceneDriver.Frame);
        }
    }
}
