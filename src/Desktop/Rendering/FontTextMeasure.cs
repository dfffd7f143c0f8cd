using EmojiEras.Platform.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The game's measure of text, by the distance-field face of the language spoken: it scales evenly with the
/// size, so a width asked in canvas units holds at whatever size the canvas is drawn.
/// </summary>
internal sealed class FontTextMeasure(UiFontSet fonts) : ITextMeasure
{
    public float Width(string line, float size) => Raylib.MeasureTextEx(fonts.Current.Sdf, line, size, 0f).X;
}
