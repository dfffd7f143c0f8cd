using System.Numerics;

namespace EmojiEras.Platform.Rendering;

/// <summary>
/// One thing to draw, already in screen pixels (top-left origin, y down), with every alpha of the
/// hierarchy multiplied in. A backend draws the list in order and knows nothing of the scene.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Centre of the box (Sprite, Rect, Text) or of the circle.</summary>
    public Vector2 Center;

    /// <summary>Width and height of the box; for a circle, its diameter in both.</summary>
    public Vector2 Size;

    /// <summary>Degrees, clockwise on screen, about <see cref="Center"/>.</summary>
    public float Rotation;

    /// <summary>Tint (Sprite), fill (Rect, Circle), text or line colour, with alpha.</summary>
    public Color Color;

    /// <summary>Bottom colour of a vertical gradient for Rect; ignored unless <see cref="Gradient"/>.</summary>
    public Color Color2;

    public bool Gradient;

    public Sprite? Sprite;

    /// <summary>Rounded corner radius in pixels (Rect).</summary>
    public float CornerRadius;

    public Color OutlineColor;

    public float OutlineWidth;

    /// <summary>A soft drop shadow under a Rect; transparent for none.</summary>
    public Color ShadowColor;

    public Vector2 ShadowOffset;

    public float ShadowBlur;

    public FillMethod Fill;

    /// <summary>0..1 share of the quad shown by <see cref="Fill"/>.</summary>
    public float FillAmount;

    public string? Text;

    /// <summary>Font size in pixels.</summary>
    public float FontSize;

    /// <summary>
    /// The player's text size already multiplied into <see cref="FontSize"/> (1 or 0 where none): the renderer
    /// grows the text only as far as its box holds it, and lays it out at its own size where even a little
    /// growth does not fit.
    /// </summary>
    public float TextScale;

    public HorizontalAlign HorizontalAlign;

    public VerticalAlign VerticalAlign;

    public bool Wrap;

    /// <summary>
    /// Text drawn below its resting size by a scale animation (a tile popping in or shrinking away): a word
    /// cut short on its way is not shown whole in a tip.
    /// </summary>
    public bool Passing;

    /// <summary>For text that does not wrap: the lines a label may break into at spaces before it shrinks.</summary>
    public int MaxLines;

    /// <summary>The empty course of a gauge (a ring's or a bar's track), which high contrast keeps in sight.</summary>
    public bool Track;

    /// <summary>The filled part of a gauge, over its track: high contrast draws it in black, apart from the track and a light card.</summary>
    public bool GaugeFill;

    public Vector2 From;

    public Vector2 To;

    /// <summary>Line width in pixels.</summary>
    public float Width;

    /// <summary>The lines of a <see cref="DrawKind.Lines"/> command, valid until the next frame's draw list is built.</summary>
    public ReadOnlyMemory<LineSegment> Segments;

    /// <summary>Pixels outside this rectangle are not drawn (masks); null draws everywhere.</summary>
    public ScreenRect? Clip;
}
