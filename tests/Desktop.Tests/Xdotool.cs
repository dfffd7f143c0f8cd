using System.Diagnostics;

namespace EmojiEras.Desktop.Tests;

/// <summary>Real X input for window tests: runs xdotool and hands back what it printed.</summary>
internal static class Xdotool
{
    public static string Run(string xdotool, params string[] args)
    {
        var start = new ProcessStartInfo(xdotool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"xdotool {string.Join(' ', args)} did not finish");
        return output.Trim();
    }
}
