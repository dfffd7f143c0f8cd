namespace EmojiEras.Desktop.Tests;

/// <summary>The built program with its assets in a folder of its own, for a test that changes what the game finds beside it.</summary>
internal static class GameCopy
{
    /// <returns>The copy's program, to run in place of the built one.</returns>
    public static string Make(string folder)
    {
        var built = Path.GetDirectoryName(GameProcess.ProgramPath())!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return Path.Combine(folder, Path.GetFileName(GameProcess.ProgramPath()));
    }
}
