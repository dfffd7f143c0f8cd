using EmojiEras.Platform.Storage;

namespace EmojiEras.Desktop.Tests;

/// <summary>The display server dies under the running game: a crash like any other, with its save and its report.</summary>
public sealed class DisplayLossTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-display-").FullName;

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void LosingTheDisplayMidPlaySavesWritesAReportAndExitsSeventyInOneLine()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is an X server");
        var xvfb = GameProcess.OnPath("Xvfb");
        Skip.If(xvfb is null, "Xvfb is not installed, so no display can be taken away");
        var script = Path.Combine(_folder, "drag.txt");
        File.WriteAllLines(script, ["60 270 625 down", "64 270 500 move", "68 270 300 move"]);
        var server = VirtualDisplay.Start(xvfb!);
        using var game = new RunningGame(server, _folder, "--dev", "--data-dir", Data, "--script", script);

        // Taken away once the drag has played out, with a sky held under the pointer that only the closing save keeps.
        Assert.True(game.WaitForLine("script: its last line played"), "the drag never played out");
        var beforeTheLoss = game.LineCount;
        server.Dispose();
        var (code, error) = game.Finish();

        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(beforeTheLoss).Where(line => !line.Contains("audio", StringComparison.Ordinal)).ToList();
        Assert.Equal(70, code);
        Assert.StartsWith("error: the game crashed; the report is in " + Data, Assert.Single(lines), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Data, "crash-*"));
        Assert.Contains("\"emoji\":\"Sky\"", new FilePreferences(Path.Combine(Data, FilePreferences.FileName)).GetString("level-state"), StringComparison.Ordinal);
    }
}
