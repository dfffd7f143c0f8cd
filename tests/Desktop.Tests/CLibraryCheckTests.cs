/*
 * Checks the verdict on the installed GNU C library, and that the version it demands is the one
 * the bundled libraylib.so really needs. One table of versions feeds both the check inside the
 * game and the release's shell launcher, so the two cannot drift apart in wording or in limit.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;

namespace EmojiEras.Desktop.Tests;

public sealed partial class CLibraryCheckTests
{
    private const string TooOld = "error: this game needs a Linux with the GNU C library 2.35 or newer (Ubuntu 22.04, Debian 12, Fedora 36 or later); this system has ";

    /// <summary>
    /// The 2.4 row shows that parts compare as numbers: as text it would sort after 2.35. A version
    /// that is missing or unreadable is no reason to refuse the start.
    /// </summary>
    public static TheoryData<string?, string?> Versions => new()
    {
        { "2.31", TooOld + "2.31" },
        { "2.4", TooOld + "2.4" },
        { "2.35", null },
        { "2.36", null },
        { "3.0", null },
        { "not a version", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void AnOlderCLibraryIsOneLineNamingBothVersions(string? installed, string? expected)
    {
        Assert.Equal(expected, CLibraryCheck.Problem(() => installed));
    }

    // The Linux release starts its native program through a shell launcher, since a loader that refuses the
    // program never lets the game's own check run: the launcher must say the game's line for the same versions.
    [SkippableTheory]
    [MemberData(nameof(Versions))]
    [SupportedOSPlatform("linux")]
    public void TheReleaseLauncherSaysTheSameLineOrStartsTheProgram(string? installed, string? expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the launcher is the Linux release's");
        using var folder = new LauncherFolder(installed);

        var run = folder.Start("--frames", "1");

        // A start passes the arguments on and exits 0. A refusal exits 2 with the line on standard
        // error and nothing on standard output.
        Assert.Equal(expected is null ? (0, "started --frames 1\n", "") : (2, "", expected + "\n"), (run.ExitCode, run.StandardOutput, run.StandardError));
    }

    [Fact]
    public void TheNeededVersionIsTheNewestTheBundledWindowLibraryAsksFor()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // Latin-1 turns each byte into one character, so a binary file can be searched as text
        // without loss.
        var text = Encoding.Latin1.GetString(File.ReadAllBytes(library));

        // Version orders 2.4 below 2.35, which a text maximum would not. With no match the maximum
        // is null and the assertion below fails.
        var newest = SymbolVersion().Matches(text).Select(match => Version.Parse(match.Groups[1].Value)).Max();

        Assert.Equal(newest, CLibraryCheck.Needed);
    }

    [SkippableFact]
    public void ThisSystemsCLibraryVersionIsRead()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux has the GNU C library");

        Assert.True(Version.TryParse(CLibraryCheck.Installed(), out _), CLibraryCheck.Installed());
    }

    /// <summary>
    /// The closing zero byte ends the symbol name, so the whole version is taken, and names without
    /// digits after the underscore do not match.
    /// </summary>
    [GeneratedRegex(@"GLIBC_(\d+\.\d+(?:\.\d+)?)\0")]
    private static partial Regex SymbolVersion();
}
