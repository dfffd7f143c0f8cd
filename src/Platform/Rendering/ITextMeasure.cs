namespace EmojiEras.Platform.Rendering;

/// <summary>
/// How wide a line of text is drawn at a font size. Only the backend knows its font, so it supplies the
/// measure, and the game asks it to size boxes to what they hold; headless runs use an even stand-in.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The width of <paramref name="line"/> at <paramref name="size"/>, in the same units as the size.</summary>
    float Width(string line, float size);
}
