using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;

namespace EncyclopediaSystem;

/// <summary>
/// The pictures of entries not yet opened, drawn as silhouettes: each picture shrunk into a small cell
/// of a shared sheet, its colours turned to one soft violet grey while its light and shade stay, so
/// that a picture filling its whole square (the Sky) still reads as a shape rather than a dark tile.
/// Pictures without pixels (a run without a window) have no silhouette; the caller tints them instead.
/// </summary>
public sealed class Silhouettes
{
    /// <summary>Pixels per cell side: the entries draw their icons far smaller than the atlas pictures.</summary>
    internal const int Cell = 64;
    private const int CellsPerSide = 16;

    // The darkest and lightest tone a silhouette spans; each picture's own range is stretched over it.
    private static readonly (float R, float G, float B) Dark = (0.27f, 0.24f, 0.40f);
    private static readonly (float R, float G, float B) Light = (0.66f, 0.63f, 0.80f);

    private readonly Dictionary<Sprite, Sprite> _made = [];
    private Texture2D? _sheet;
    private int _used;

    /// <summary>The silhouette of <paramref name="picture"/>, made once; null when it has no pixels to make it from.</summary>
    public Sprite? Of(Sprite? picture)
    {
        if (picture is null || !picture.Texture.HasPixels || picture.Rect.Width <= 0 || picture.Rect.Height <= 0)
        {
            return null;
        }

        if (_made.TryGetValue(picture, out var made))
        {
            return made;
        }

        if (_sheet is null || _used == CellsPerSide * CellsPerSide)
        {
            _sheet = new Texture2D(Cell * CellsPerSide, Cell * CellsPerSide, "silhouettes");
            _used = 0;
        }

        var x = _used % CellsPerSide * Cell;
        var y = _used / CellsPerSide * Cell;
        _used++;
        var size = Draw(picture, _sheet, x, y);
        _sheet.Apply();
        made = new Sprite(_sheet, new RectInt(x, y, size.Width, size.Height), "silhouette/" + picture.Name);
        _made[picture] = made;
        return made;
    }

    // Shrinks the picture into the cell at (x, y), keeping its shape, and returns the size it took.
    private static (int Width, int Height) Draw(Sprite picture, Texture2D sheet, int x, int y)
    {
        var rect = picture.Rect;
        var scale = Math.Min(1f, (float)Cell / Math.Max(rect.Width, rect.Height));
        var width = Math.Max(1, (int)MathF.Round(rect.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(rect.Height * scale));
        var light = new float[width * height];
        var alpha = new float[width * height];
        Shrink(picture, width, height, light, alpha);

        // Stretch the picture's own light and shade over the silhouette's range: a picture in one flat
        // colour stays flat, a low-contrast one still shows its inner lines.
        float lowest = 1f, highest = 0f;
        for (var i = 0; i < light.Length; i++)
        {
            if (alpha[i] > 0.5f)
            {
                lowest = Math.Min(lowest, light[i]);
                highest = Math.Max(highest, light[i]);
            }
        }

        var range = highest - lowest;
        var pixels = sheet.Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var i = (row * width) + column;
                var t = range > 0.02f ? Math.Clamp((light[i] - lowest) / range, 0f, 1f) : 0.5f;
                var at = (((y + row) * sheet.Width) + x + column) * 4;
                pixels[at] = Byte(Dark.R + ((Light.R - Dark.R) * t));
                pixels[at + 1] = Byte(Dark.G + ((Light.G - Dark.G) * t));
                pixels[at + 2] = Byte(Dark.B + ((Light.B - Dark.B) * t));
                pixels[at + 3] = Byte(alpha[i]);
            }
        }

        return (width, height);
    }

    // Averages each block of source pixels into one, weighting colour by coverage so that the
    // transparent edge does not darken the outline.
    private static void Shrink(Sprite picture, int width, int height, float[] light, float[] alpha)
    {
        var source = picture.Texture;
        var pixels = source.Pixels;
        var rect = picture.Rect;
        for (var row = 0; row < height; row++)
        {
            var top = rect.Y + (row * rect.Height / height);
            var bottom = Math.Max(top + 1, rect.Y + ((row + 1) * rect.Height / height));
            for (var column = 0; column < width; column++)
            {
                var left = rect.X + (column * rect.Width / width);
                var right = Math.Max(left + 1, rect.X + ((column + 1) * rect.Width / width));
                float covered = 0f, lit = 0f;
                for (var sy = top; sy < bottom; sy++)
                {
                    for (var sx = left; sx < right; sx++)
                    {
                        var at = ((sy * source.Width) + sx) * 4;
                        var a = pixels[at + 3] / 255f;
                        covered += a;
                        lit += a * ((0.299f * pixels[at]) + (0.587f * pixels[at + 1]) + (0.114f * pixels[at + 2])) / 255f;
                    }
                }

                var count = (bottom - top) * (right - left);
                var i = (row * width) + column;
                alpha[i] = covered / count;
                light[i] = covered > 0f ? lit / covered : 0f;
            }
        }
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
