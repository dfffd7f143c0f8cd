namespace EmojiEras.Game.Tests.Layers;

/// <summary>The checkout the tests run from: the folder above the test binaries that holds the solution.</summary>
internal static class SourceTree
{
    public static string Root { get; } = Find();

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
