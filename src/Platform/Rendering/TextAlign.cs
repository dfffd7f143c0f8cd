/*
 * Gives alignment one enum per axis; unset fields default to Left and Top, the zero values.
 */
namespace EmojiEras.Platform.Rendering;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
