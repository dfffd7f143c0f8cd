using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>
/// A text label laid out inside its rectangle. The font size is in the rectangle's local units (canvas
/// units), so labels scale with the canvas. Labels let the pointer through unless told otherwise.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 40f;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>
    /// For a label that does not wrap: a name too wide for its box breaks into up to this many lines at
    /// spaces before it shrinks.
    /// </summary>
    public int MaxLines { get; set; } = 1;

    /// <summary>The smallest font size in screen pixels, however small the canvas is scaled; 0 for none.</summary>
    public float MinPixelSize { get; set; }

    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Value) || Color.A * context.Alpha <= 0f)
        {
            return;
        }

        var box = context.BoxOf(RectTransform);
        var perUnit = context.PixelsPerLocalUnit(Transform);
        var perUnitAtRest = context.PixelsPerLocalUnitAtRest(Transform);
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Value,
            Center = box.Center,
            Size = box.Size,
            Rotation = box.Rotation,
            Color = Color.WithAlpha(Color.A * context.Alpha),
            FontSize = AnimatedPixelSize(perUnit, perUnitAtRest),
            HorizontalAlign = HorizontalAlign,
            VerticalAlign = VerticalAlign,
            Wrap = Wrap,
            MaxLines = MaxLines,
            Passing = perUnit < perUnitAtRest * 0.99f,
        });
    }

    /// <summary>The font size in pixels at this scale, never below <see cref="MinPixelSize"/>.</summary>
    public float PixelSize(float pixelsPerUnit) => Math.Max(FontSize * pixelsPerUnit, MinPixelSize);

    /// <summary>
    /// The font size in pixels while animated scales swing the label: floored at its resting scale, then
    /// scaled with the animation, so a card shrinking away takes its labels with it.
    /// </summary>
    public float AnimatedPixelSize(float pixelsPerUnit, float pixelsPerUnitAtRest) =>
        pixelsPerUnitAtRest > 0f ? PixelSize(pixelsPerUnitAtRest) * (pixelsPerUnit / pixelsPerUnitAtRest) : PixelSize(pixelsPerUnit);
}
