using System.Text;

namespace EmojiEras.Desktop;

/// <summary>
/// Puts the game in a Linux desktop's menu, and takes it out again: the menu entry and the icons go into the
/// user's XDG data folder, made if a fresh account lacks them. The entry starts this very program by its
/// absolute path, so it works wherever the archive was unpacked and whatever the desktop's PATH is.
/// </summary>
internal sealed class DesktopEntry(string dataHome, string assets)
{
    private const string Id = "emoji-eras";

    // The program players start in an unpacked Linux release: the launcher, or the program itself.
    private const string LauncherName = "EmojiEras";
    private static readonly int[] IconSizes = [48, 128, 256];

    public string EntryPath => Path.Combine(dataHome, "applications", $"{Id}.desktop");

    /// <summary>The user's data folder: an absolute XDG_DATA_HOME, else ~/.local/share.</summary>
    public static string DataHome(Func<string, string?> environment)
    {
        var set = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(set) && Path.IsPathRooted(set))
        {
            return set;
        }

        var home = environment("HOME") is { Length: > 0 } given ? given : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }

    /// <summary>
    /// How the menu starts this program: the launcher beside it where the release has one (it checks the C library
    /// first), else the program itself, and a build run through the dotnet host with the game's file.
    /// </summary>
    /// <param name="program">This process's program.</param>
    /// <param name="folder">The folder the game's files were loaded from.</param>
    public static string[] StartCommand(string program, string folder)
    {
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            return [program, Path.Combine(folder, "EmojiEras.Desktop.dll")];
        }

        var launcher = Path.Combine(folder, LauncherName);
        return File.Exists(launcher) ? [launcher] : [program];
    }

    /// <param name="command">The program and its first arguments, as this process was started.</param>
    public void Install(IReadOnlyList<string> command, TextWriter output)
    {
        foreach (var size in IconSizes)
        {
            var icon = IconPath(size);
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            File.Copy(Path.Combine(assets, "icon", $"icon-{size}.png"), icon, overwrite: true);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(EntryPath)!);
        File.WriteAllText(EntryPath, Entry(command), new UTF8Encoding(false));
        output.WriteLine($"the menu entry is in {EntryPath}, starting {command[0]}");
    }

    public void Uninstall(TextWriter output)
    {
        var removed = IconSizes.Select(IconPath).Append(EntryPath).Where(File.Exists).ToList();
        removed.ForEach(File.Delete);
        output.WriteLine(removed.Count == 0 ? $"there was no menu entry in {EntryPath}" : $"the menu entry and its icons are gone from {dataHome}");
    }

    /// <summary>The entry's text; <paramref name="command"/> is quoted by the desktop entry rules.</summary>
    public static string Entry(IReadOnlyList<string> command) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.0
        Name=Emoji Eras
        GenericName=Merge puzzle
        Comment=Merge emoji from the first fire to the modern age
        TryExec={Escaped(command[0])}
        Exec={string.Join(' ', command.Select(Quoted))}
        Icon={Id}
        Terminal=false
        Categories=Game;LogicGame;
        Keywords=puzzle;merge;emoji;
        StartupWMClass=Emoji Eras

        """;

    private string IconPath(int size) => Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", $"{Id}.png");

    // An Exec argument in double quotes with its four special characters escaped, '%' doubled (a field code
    // otherwise), and then the backslashes doubled once more because the whole value is a string.
    private static string Quoted(string argument)
    {
        var inner = new StringBuilder();
        foreach (var c in argument)
        {
            inner.Append(c is '"' or '`' or '$' or '\\' ? $"\\{c}" : c == '%' ? "%%" : c.ToString());
        }

        return Escaped($"\"{inner}\"");
    }

    private static string Escaped(string value) => value.Replace("\\", "\\\\", StringComparison.Ordinal);
}
