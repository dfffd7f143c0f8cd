using System.Diagnostics;

namespace EmojiEras.Desktop.Tests;

/// <summary>Real X input for window tests: runs xdotool on the game's display and hands back what it printed.</summary>
internal sealed class Xdotool(string program, string? display)
{
    public string Run(params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"xdotool {string.Join(' ', args)} did not finish");
        return output.Trim();
    }

    /// <summary>The game's window, once it is there.</summary>
    public string GameWindow() => Run("search", "--sync", "--name", "Emoji Eras").Split('\n')[0];
}
