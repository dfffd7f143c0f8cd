/*
 * Starts the game as a child process with arguments it should answer without a window, then
 * compares exit code, standard output and standard error. Success is exit 0 with nothing on
 * standard error; a mistake is exit 2 with a single error line. One test calls OptionPaths.Problem
 * directly instead, to see what its checks leave on disk. Paths are written with {dir}, which each
 * test replaces with its own temporary folder.
 */
using System.Text.RegularExpressions;

namespace EmojiEras.Desktop.Tests;

/// <summary>The game started as a program with arguments that never open a window: help, version and mistakes.</summary>
public sealed partial class ProgramConventionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share this folder, and Dispose
    /// removes it after each one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-args-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void HelpPrintsTheOptionTableAndExitsWithZero(params string[] args)
    {
        var result = GameProcess.Run(args);

        // Line endings are normalised so that the comparison holds on any platform; standard error
        // must be empty.
        Assert.Equal((0, CommandHelp.Text + "\n", ""), (result.ExitCode, result.StandardOutput.ReplaceLineEndings("\n"), result.StandardError));
    }

    [Theory]
    [InlineData("--screenshot needs --frames", "--screenshot", "{dir}/shot.png")]
    [InlineData("--report needs --check-content", "--report")]
    public void AnOptionWithoutTheOneItNeedsIsOneLineAndExitTwo(string expected, params string[] args)
    {
        // A null value takes the variable out of the child's environment, so a run that went on to
        // open a window would find no X display named there.
        var result = GameProcess.Run(args.Select(arg => arg.Replace("{dir}", _folder)), environment: new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"error: {expected}; {CommandHelp.Usage}", Assert.Single(result.ErrorLines));
        Assert.False(File.Exists(Path.Combine(_folder, "shot.png")));
    }

    [Fact]
    public void VersionPrintsTheBuildsOneVersionAndExitsWithZero()
    {
        var props = File.ReadAllText(Path.Combine(RepoRoot.Folder, "Directory.Build.props"));
        // Group 1 is the text between the tags of the first Version element in the build
        // properties.
        var version = VersionElement().Match(props).Groups[1].Value;

        var result = GameProcess.Run(["--version"]);

        Assert.Equal((0, $"Emoji Eras {version}\n", ""), (result.ExitCode, result.StandardOutput.ReplaceLineEndings("\n"), result.StandardError));
        // The test process must see the same version as the program it started.
        Assert.Equal(version, Utils.GameVersion.Current);
    }

    [Theory]
    [InlineData("--script", "{dir}", "--script: '{dir}' is a folder, not a file")]
    [InlineData("--script", "{dir}/none.txt", "--script: there is no file '{dir}/none.txt'")]
    [InlineData("--script", "{dir}/bad-script.txt", "--script: {dir}/bad-script.txt:2: expected 'frame x y down|up|move|right|wheelup|wheeldown', got 'click here'")]
    [InlineData("--script", "/dev/zero", "--script: '/dev/zero' is not a regular file")]
    [InlineData("--script", "{dir}/pipe", "--script: '{dir}/pipe' is not a regular file")]
    [InlineData("--script", "{dir}/huge.txt", "--script: '{dir}/huge.txt' is larger than 4 MB")]
    [InlineData("--script", "{dir}/binary.txt", "--script: {dir}/binary.txt:2: expected 'frame x y down|up|move|right|wheelup|wheeldown', got '?[31mboom?'")]
    [InlineData("--screenshot", "{dir}", "--screenshot: '{dir}' must end in .png")]
    [InlineData("--screenshot", "{dir}/shot.jpg", "--screenshot: '{dir}/shot.jpg' must end in .png")]
    [InlineData("--screenshot", "{dir}/folder.png", "--screenshot: '{dir}/folder.png' is a folder, not a file")]
    [InlineData("--screenshot", "{dir}/plain.txt/shot.png", "--screenshot: '{dir}/plain.txt' cannot be made into a folder")]
    [InlineData("--data-dir", "{dir}/plain.txt", "--data-dir: '{dir}/plain.txt' is a file, not a folder")]
    [InlineData("--data-dir", "{dir}/plain.txt/data", "--data-dir: '{dir}/plain.txt/data' cannot be made into a folder")]
    public void APathThatCannotServeItsFlagIsOneLineAndExitTwoBeforeAnyWindow(string flag, string path, string expected)
    {
        // Every row gets all of these files, whichever one it names. This one also serves as a
        // parent in paths such as plain.txt/data, where no folder can be made.
        File.WriteAllText(Path.Combine(_folder, "plain.txt"), "not a folder");
        File.WriteAllText(Path.Combine(_folder, "bad-script.txt"), "# a comment\nclick here\n");
        File.WriteAllText(Path.Combine(_folder, "binary.txt"), "0 1 1 move\n\u001b[31mboom\u0007\n");
        // One byte over the limit: 4,194,305 bytes.
        File.WriteAllBytes(Path.Combine(_folder, "huge.txt"), new byte[(4 * 1024 * 1024) + 1]);

        // A pipe with no writer: opening it would wait for ever.
        System.Diagnostics.Process.Start("mkfifo", [Path.Combine(_folder, "pipe")])!.WaitForExit();
        // The name ends in .png, so this path gets past the extension check and must be refused
        // for being a folder.
        Directory.CreateDirectory(Path.Combine(_folder, "folder.png"));

        // DISPLAY removed: a path problem must be found before the display is even looked at.
        var result = GameProcess.Run(
            ["--frames", "3", flag, path.Replace("{dir}", _folder)],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        // Only the start is compared, so the line may go on after the expected text.
        Assert.StartsWith("error: " + expected.Replace("{dir}", _folder), line);
        // Text quoted from a script must not carry control characters to the terminal.
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void PathsThatServeTheirFlagsPassAndLeaveNoTrace()
    {
        var script = Path.Combine(_folder, "moves.txt");
        File.WriteAllText(script, "0 10 10 down\n");
        var kept = Path.Combine(_folder, "old.png");
        File.WriteAllText(kept, "an earlier picture");
        // Neither new nor data exists yet, so two levels have to be made.
        var data = Path.Combine(_folder, "new", "data");

        // Null means that no problem was found.
        Assert.Null(OptionPaths.Problem(new DesktopOptions { ScriptPath = script, ScreenshotPath = kept, DataDir = data }));
        Assert.Null(OptionPaths.Problem(new DesktopOptions { ScreenshotPath = Path.Combine(_folder, "shots", "new.png") }));

        // The check must not empty or replace a picture that is already there.
        Assert.Equal("an earlier picture", File.ReadAllText(kept));
        // Listing a missing folder throws, so this proves both that the check made the folder and
        // that it left no file in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(_folder, "shots")));
    }

    [GeneratedRegex(@"<Version>([^<]+)</Version>")]
    private static partial Regex VersionElement();
}
