using Raylib_cs;

namespace EmojiEras.Desktop;

/// <summary>Gives the window the game's icon, in the sizes the desktop picks from for title bars and task switchers.</summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [48, 128, 256];

    public static string PathFor(string assets, int size) => Path.Combine(assets, "icon", $"icon-{size}.png");

    /// <summary>A missing or unreadable icon costs a warning line, never the game.</summary>
    public static unsafe void Set(string assets, TextWriter log)
    {
        var images = new List<Image>();
        try
        {
            foreach (var size in Sizes)
            {
                var image = Raylib.LoadImage(PathFor(assets, size));
                if (image.Data is null)
                {
                    log.WriteLine($"warning: the window icon '{PathFor(assets, size)}' could not be read");
                    return;
                }

                // The desktop takes icons as 8-bit RGBA only.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add(image);
            }

            var all = images.ToArray();
            fixed (Image* first = all)
            {
                Raylib.SetWindowIcons(first, all.Length);
            }
        }
        finally
        {
            images.ForEach(Raylib.UnloadImage);
        }
    }
}
