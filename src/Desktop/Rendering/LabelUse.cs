namespace EmojiEras.Desktop.Rendering;

/// <summary>How a label is drawn this frame.</summary>
internal enum LabelUse
{
    /// <summary>Glyph by glyph, as no picture of it is kept.</summary>
    Direct,

    /// <summary>Glyph by glyph, and its picture is made at the end of the frame for the frames after.</summary>
    Render,

    /// <summary>From its picture in the label texture.</summary>
    Draw,
}
