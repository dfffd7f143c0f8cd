using System.Diagnostics;
using System.Globalization;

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

    /// <summary>
    /// Clicks at window pixels <paramref name="at"/>, released only once a frame has taken the press: a
    /// press and release inside one frame is no press at all. The game tells where it took it, in its
    /// logical pixels: <paramref name="taken"/>, the same as <paramref name="at"/> on an unscaled display.
    /// </summary>
    public void Click(RunningGame game, string window, (int X, int Y) at, (int X, int Y)? taken = null)
    {
        var logical = taken ?? at;
        var where = string.Create(CultureInfo.InvariantCulture, $"{logical.X} {logical.Y}");
        Run("mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
        Run("mousedown", "1");
        Assert.True(game.WaitForLine("input: pointer down at " + where), $"the press at {at} never reached the game at {where}");
        Run("mouseup", "1");
        Assert.True(game.WaitForLine("input: pointer up at " + where), $"the release at {at} never reached the game at {where}");
    }
}
