namespace EmojiEras.Desktop.Tests;

/// <summary>The checkout the tests run from: the folder above the test binaries that holds the solution.</summary>
internal static class RepoRoot
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "EmojiEras.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no EmojiEras.slnx above " + AppContext.BaseDirectory);
    }
}
