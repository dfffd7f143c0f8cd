/*
 * Checks the order in which the default data folder is chosen on Linux: a non-empty override, then
 * an absolute XDG folder, then the share folder under home. The variables are handed in through a
 * lookup function, so the process's own environment need not be changed.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

public sealed class DefaultDirectoryTests
{
    public static TheoryData<string?, string?, string> LinuxCases => new()
    {
        { "/games/data", "/xdg", "/games/data" },
        { null, "/xdg", "/xdg/emoji-eras" },
        { "", "/xdg", "/xdg/emoji-eras" },
        { null, "relative/xdg", "/home/player/.local/share/emoji-eras" },
        { null, null, "/home/player/.local/share/emoji-eras" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void OnLinuxTheOverrideWinsThenTheXdgFolderThenHome(string? overridden, string? dataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["EMOJI_ERAS_DATA_DIR"] = overridden,
            ["XDG_DATA_HOME"] = dataHome,
            ["HOME"] = "/home/player",
        };

        string folder = FilePreferences.DefaultDirectory(name => environment.GetValueOrDefault(name));

        // Elsewhere only rows with a non-empty override use the expected path; the others must
        // give the local application data folder.
        Assert.Equal(OperatingSystem.IsLinux() || overridden is { Length: > 0 } ? expected : LocalData(), folder);
    }

    private static string LocalData() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "EmojiEras");
}
