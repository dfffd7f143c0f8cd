/*
 * Runs a copy of the game with one broken content file and checks the exit code and what it
 * prints.
 */
namespace EmojiEras.Desktop.Tests;

/// <summary>The content is read while the window opens; a fault in it still ends the start in one line.</summary>
public sealed class ContentFaultRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-content-fault-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AContentFileThatCannotBeReadIsOneErrorLineAndExitOne()
    {
        // The file is broken in a private copy, so the assets other tests read stay whole.
        var program = GameCopy.Make(Path.Combine(_folder, "game"));
        // The JSON stops inside its array, so it cannot be parsed.
        File.WriteAllText(Path.Combine(_folder, "game", "assets", "content", "rules.json"), "{ \"rules\": [");

        var run = TestWindow.Run(["--frames", "3", "--data-dir", Path.Combine(_folder, "data")], _folder, program);

        Assert.Equal(1, run.ExitCode);
        // Warnings may depend on the machine and are set aside; exactly one other line must
        // remain.
        Assert.StartsWith("error: ", Assert.Single(run.ErrorLines, line => !line.StartsWith("warning: ", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("rules.json", run.StandardError, StringComparison.Ordinal);
    }
}
