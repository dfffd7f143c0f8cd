namespace EmojiEras.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad (a sprite), optionally nine-sliced or filled.</summary>
    Sprite,

    /// <summary>A filled rectangle, optionally rounded, with optional gradient, outline and soft shadow.</summary>
    Rect,

    /// <summary>A run of text laid out inside a box.</summary>
    Text,

    /// <summary>A straight line between two points.</summary>
    Line,

    /// <summary>Many straight lines of one width, each with its own colour, drawn together (<see cref="DrawCommand.Segments"/>).</summary>
    Lines,

    /// <summary>A filled circle (particles without a texture, dots).</summary>
    Circle,
}
