/*
 * Checks the Linux menu entry: what Install writes, how the start command is chosen and quoted,
 * what Uninstall removes, and which data folder is used. Each test works in its own temporary
 * home, deleted afterwards, so the user's real menu is not touched. Entry and StartCommand are
 * also called directly, which lets quoting and the choice of program be tested without installing.
 */
namespace EmojiEras.Desktop.Tests;

public sealed class DesktopEntryTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("emoji-eras-menu-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// None of these folders exist at first, so Install has to create the whole chain, including
    /// one with a space in its name.
    /// </summary>
    private string DataHome => Path.Combine(_home, "fresh account", ".local", "share");

    private static string Assets => Path.Combine(RepoRoot.Folder, "assets");

    [Fact]
    public void InstallMakesTheMissingFoldersAndStartsTheProgramByItsFullPath()
    {
        var entry = new DesktopEntry(DataHome, Assets);
        var output = new StringWriter();

        entry.Install(["/opt/games/Emoji Eras/EmojiEras"], output);

        var lines = File.ReadAllLines(Path.Combine(DataHome, "applications", "emoji-eras.desktop"));
        // Exec is a command line, so a path with a space needs quotes; TryExec on the next line is
        // a bare path and takes none.
        Assert.Contains("Exec=\"/opt/games/Emoji Eras/EmojiEras\"", lines);
        Assert.Contains("TryExec=/opt/games/Emoji Eras/EmojiEras", lines);
        Assert.Contains("Icon=emoji-eras", lines);
        Assert.Equal("[Desktop Entry]", lines[0]);
        foreach (var size in (int[])[48, 128, 256])
        {
            Assert.Equal(
                File.ReadAllBytes(Path.Combine(Assets, "icon", $"icon-{size}.png")),
                File.ReadAllBytes(Path.Combine(DataHome, "icons", "hicolor", $"{size}x{size}", "apps", "emoji-eras.png")));
        }

        Assert.Contains(entry.EntryPath, output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Two layers of escaping meet here. Inside the quotes a dollar, quote, backtick or backslash
    /// gets a backslash, and then each backslash is doubled for the entry file. So $ ends up behind
    /// two backslashes, and one backslash becomes four. A percent sign is doubled, since a single
    /// one starts a field code.
    /// </summary>
    [Theory]
    [InlineData("/home/a/EmojiEras", "\"/home/a/EmojiEras\"")]
    [InlineData("/home/a/100%/EmojiEras", "\"/home/a/100%%/EmojiEras\"")]
    [InlineData("/home/a/$HOME/Emoji\"Eras", "\"/home/a/\\\\$HOME/Emoji\\\\\"Eras\"")]
    [InlineData("/home/a/back\\slash`x", "\"/home/a/back\\\\\\\\slash\\\\`x\"")]
    public void ThePathIsQuotedSoTheDesktopRunsThatProgramAndNoOther(string program, string exec)
    {
        var lines = DesktopEntry.Entry([program]).Split('\n');

        Assert.Contains($"Exec={exec}", lines);
    }

    [Fact]
    public void TheDotnetHostIsGivenTheGamesFileToRun()
    {
        var lines = DesktopEntry.Entry(["/usr/bin/dotnet", "/src/bin/EmojiEras.Desktop.dll"]).Split('\n');

        Assert.Contains("Exec=\"/usr/bin/dotnet\" \"/src/bin/EmojiEras.Desktop.dll\"", lines);
    }

    [Theory]
    // A native release: the menu starts the launcher, which checks the C library before the program loads.
    [InlineData("EmojiEras|EmojiEras.bin", "EmojiEras.bin", "EmojiEras")]
    // A release whose program is its own launcher, and a build run by its own program.
    [InlineData("EmojiEras", "EmojiEras", "EmojiEras")]
    [InlineData("EmojiEras.Desktop", "EmojiEras.Desktop", "EmojiEras.Desktop")]
    // Through the dotnet host, which needs the game's file.
    [InlineData("EmojiEras.Desktop.dll", "/usr/bin/dotnet", "/usr/bin/dotnet|EmojiEras.Desktop.dll")]
    public void TheMenuStartsTheLauncherWhereTheReleaseHasOne(string files, string program, string expected)
    {
        foreach (var file in files.Split('|'))
        {
            // Empty files are enough, as the choice rests on which names the folder holds.
            File.WriteAllText(Path.Combine(_home, file), "");
        }

        // Path.Combine returns a rooted second part unchanged, so /usr/bin/dotnet stays as it is
        // here and in the expected command, while the bare names land in the temporary home.
        var command = DesktopEntry.StartCommand(Path.Combine(_home, program), _home);

        Assert.Equal(expected.Split('|').Select(part => Path.Combine(_home, part)), command);
    }

    [Fact]
    public void UninstallRemovesOnlyTheGamesFilesAndSaysWhenThereWereNone()
    {
        var entry = new DesktopEntry(DataHome, Assets);
        entry.Install(["/opt/EmojiEras"], TextWriter.Null);
        // Another program's entry in the same folder shows that removal goes by file and does not
        // clear the folder.
        var other = Path.Combine(DataHome, "applications", "other.desktop");
        File.WriteAllText(other, "[Desktop Entry]\n");
        var output = new StringWriter();

        // The first call removes the files; the second finds nothing and must say so without
        // failing.
        entry.Uninstall(output);
        entry.Uninstall(output);

        Assert.True(File.Exists(other));
        // Only files are listed, so folders left empty do not matter.
        var left = Directory.EnumerateFiles(DataHome, "*", SearchOption.AllDirectories).ToList();
        Assert.Equal([other], left);
        Assert.Equal(
            [$"the menu entry and its icons are gone from {DataHome}", $"there was no menu entry in {entry.EntryPath}"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A relative, empty or unset XDG_DATA_HOME is passed over in favour of .local/share under
    /// HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share")]
    [InlineData("", "/home/p", "/home/p/.local/share")]
    [InlineData(null, "/home/p", "/home/p/.local/share")]
    public void TheDataFolderIsAnAbsoluteXdgDataHomeElseTheHomesOwn(string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        // The variables come through a lookup function, so the test process's own environment is
        // neither read nor changed.
        Assert.Equal(expected, DesktopEntry.DataHome(name => environment.GetValueOrDefault(name)));
    }
}
