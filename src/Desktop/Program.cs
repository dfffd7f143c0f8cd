using Content;

namespace EmojiEras.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Contains("--check-content"))
        {
            return ContentChecker.Run(ContentLoader.AssetsDirectory, Console.Out);
        }

        Console.Error.WriteLine("Emoji Eras: the desktop window is not built yet.");
        return 0;
    }
}
