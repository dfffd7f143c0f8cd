using EmojiEras.Platform;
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
        for (var frame = 0; frame < 90; frame++)
        {
            engine.Step(MainSceneDriver.Frame);
        }

        Assert.Equal(opens, engine.FindAll<Workshop>().Single().IsOpen);
        Assert.Equal(opens ? 0 : 1, lines.Count(line => line.StartsWith("warning: the workshop opens once the first era is done", StringComparison.Ordinal)));
    }
}
