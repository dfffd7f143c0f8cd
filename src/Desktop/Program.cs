namespace EmojiEras.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Emoji Eras: the desktop window is not built yet.");
        return 0;
    }
}
