using Raylib_cs;

namespace EmojiEras.Desktop;

internal static class Screenshot
{
    /// <summary>
    /// Writes what has been drawn into the back buffer so far as a PNG. Reads the pixels itself, since
    /// raylib's own screenshot call drops the folder of the path.
    /// </summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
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
