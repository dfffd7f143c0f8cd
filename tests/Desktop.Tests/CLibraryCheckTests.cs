using System.Text;
using System.Text.RegularExpressions;

namespace EmojiEras.Desktop.Tests;

public sealed partial class CLibraryCheckTests
{
    [Theory]
    [InlineData("2.31", "error: this game needs a Linux with the GNU C library 2.35 or newer (Ubuntu 22.04, Debian 12, Fedora 36 or later); this system has 2.31")]
    [InlineData("2.4", "error: this game needs a Linux with the GNU C library 2.35 or newer (Ubuntu 22.04, Debian 12, Fedora 36 or later); this system has 2.4")]
    [InlineData("2.35", null)]
    [InlineData("2.36", null)]
    [InlineData("3.0", null)]
    [InlineData("not a version", null)]
    [InlineData(null, null)]
    public void AnOlderCLibraryIsOneLineNamingBothVersions(string? installed, string? expected)
    {
        Assert.Equal(expected, CLibraryCheck.Problem(() => installed));
    }

    [Fact]
    public void TheNeededVersionIsTheNewestTheBundledWindowLibraryAsksFor()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var text = Encoding.Latin1.GetString(File.ReadAllBytes(library));

        var newest = SymbolVersion().Matches(text).Select(match => Version.Parse(match.Groups[1].Value)).Max();

        Assert.Equal(newest, CLibraryCheck.Needed);
    }

    [SkippableFact]
    public void ThisSystemsCLibraryVersionIsRead()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux has the GNU C library");

        Assert.True(Version.TryParse(CLibraryCheck.Installed(), out _), CLibraryCheck.Installed());
    }

    [GeneratedRegex(@"GLIBC_(\d+\.\d+(?:\.\d+)?)\0")]
    private static partial Regex SymbolVersion();
}
