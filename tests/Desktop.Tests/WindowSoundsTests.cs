using System.Text.RegularExpressions;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>The real window playing into ALSA's null device: what the audio backend was asked to play, and when.</summary>
[TakesSeconds]
public sealed partial class WindowSoundsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-sounds-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // In a 518 × 921 window: the first level played to its end, then the card's button, the reset, a
    // Water thrown in the bin and the encyclopedia's book.
    [SkippableFact]
    public void EachMomentOfPlayIsHeardInTurn()
    {
        var level = File.ReadAllLines(Path.Combine(RepoRoot.Folder, "docs", "level-one.txt"));
        string[] after =
        [
            "600 259 716 move", "620 259 716 down", "624 259 716 up",
            "700 477 487 move", "702 477 487 down", "704 477 487 up",
            "760 165 625 down", "764 120 560 move", "768 60 500 move", "772 42 487 move", "776 42 487 up",
            "840 42 225 move", "842 42 225 down", "844 42 225 up",
        ];
        var script = Path.Combine(_folder, "moments.txt");
        File.WriteAllLines(script, [.. level, .. after]);

        var result = TestWindow.Run(
            ["--dev", "--windowed", "518x921", "--frames", "900", "--seed", "1", "--data-dir", Path.Combine(_folder, "data"), "--script", script],
            _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Skip.If(result.StandardError.Contains("no audio device", StringComparison.Ordinal), "ALSA's null device could not be opened here");
        var played = result.ErrorLines.Select(line => Played().Match(line)).Where(match => match.Success)
            .Select(match => match.Groups["clip"].Value + " " + match.Groups["how"].Value);
        Assert.Equal(
            ["music streaming, looping", "merge once", "merge once", "merge once", "win once", "click once", "reset once", "bin once", "click once"],
            played);
    }

    [GeneratedRegex("^audio: voice \\d+ plays '(?<clip>[^']+)' (?<how>.+) at volume")]
    private static partial Regex Played();
}
