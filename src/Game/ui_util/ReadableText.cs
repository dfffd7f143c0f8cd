namespace Utils;

/// <summary>How small a label a player must read may get on screen, whatever the window's size.</summary>
public static class ReadableText
{
    /// <summary>The typeface's capital letters stand this share of the font size tall.</summary>
    public const float CapHeight = 0.7f;

    /// <summary>A font size of 20 pixels gives capitals of 14 pixels.</summary>
    public const float MinPixels = 20f;

    /// <summary>
    /// A little over the typeface's mean advance per character in running text and paths, as a share of the
    /// font size: enough to tell how many characters of a path a few lines hold.
    /// </summary>
    public const float GlyphWidth = 0.6f;
}
