using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>The first level played by the pointer, which rests where each merge lands while tiles grow and shrink under it.</summary>
[TakesSeconds]
public sealed class PassingLabelTipWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-passing-tip-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Every English name on the first level fits its tile at rest, so a tip could only be of a name cut
    // short while its tile popped in or shrank away into a goal: a dark box flashing over a tile in motion.
    [SkippableFact]
    public void NoTipShowsOverATileGrowingOrShrinkingUnderThePointer()
    {
        var result = TestWindow.Run(
            ["--dev", "--windowed", "540x960", "--frames", "640", "--seed", "1", "--data-dir", Path.Combine(_folder, "data"), "--script", Path.Combine(RepoRoot.Folder, "docs", "level-one.txt")],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.Contains(result.ErrorLines, line => line.Contains("script: its last line played", StringComparison.Ordinal));
        Assert.DoesNotContain(result.ErrorLines, line => line.Contains("tip shows", StringComparison.Ordinal));
    }
}
