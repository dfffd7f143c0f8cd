using System.Diagnostics;
using System.Globalization;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Desktop.Tests;

/// <summary>The display server dies under the running game: a crash like any other, with its save and its report.</summary>
[Collection(WindowCollection.Name)]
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
        var (server, display) = StartServer(xvfb!);
        using (server)
        {
            string[] args = ["--data-dir", Data, "--script", script];
            SharedFontBakes.Lend(args);
            var start = GameProcess.StartInfo(args, environment: TestWindow.NullAudio(_folder));
            start.Environment["DISPLAY"] = display;
            using var game = Process.Start(start)!;
            var error = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            var store = Path.Combine(Data, FilePreferences.FileName);
            var clock = Stopwatch.StartNew();
            while (!File.Exists(store) && !game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(1))
            {
                Thread.Sleep(20);
            }

            // Well past the first save and the press at frame 60 even on a loaded machine, with a sky held
            // under the pointer that only the closing save keeps.
            Thread.Sleep(5000);
            server.Kill();
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game outlived its display");

            var lines = error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.Contains("audio", StringComparison.Ordinal)).ToList();
            Assert.Equal(70, game.ExitCode);
            Assert.StartsWith("error: the game crashed; the report is in " + Data, Assert.Single(lines), StringComparison.Ordinal);
            Assert.Single(Directory.GetFiles(Data, "crash-*"));
            Assert.Contains("\"emoji\":\"Sky\"", new FilePreferences(store).GetString("level-state"), StringComparison.Ordinal);
        }
    }

    private static (Process Server, string Display) StartServer(string xvfb)
    {
        for (var number = 140; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }

            var display = ":" + number.ToString(CultureInfo.InvariantCulture);
            var server = Process.Start(new ProcessStartInfo(xvfb, [display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"]) { RedirectStandardError = true })!;
            _ = server.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(20);
            }

            if (!server.HasExited)
            {
                return (server, display);
            }

            server.Dispose();
        }
    }
}
