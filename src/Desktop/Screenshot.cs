using Raylib_cs;

namespace EmojiEras.Desktop;

internal static class Screenshot
{
    /// <summary>
    /// Writes what has been drawn into the back buffer so far as a PNG, at the framebuffer's physical
    /// size. Reads the pixels itself: raylib's own screenshot call drops the folder of the path, and its
    /// screen capture sizes itself by a logical size that a resized high-DPI window no longer keeps.
    /// </summary>
    public static unsafe bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = new Image
        {
            Width = Raylib.GetRenderWidth(),
            Height = Raylib.GetRenderHeight(),
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        image.Data = Rlgl.ReadScreenPixels(image.Width, image.Height);
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
