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

    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Value) || Color.A * context.Alpha <= 0f)
        {
            return;
        }

        var box = context.BoxOf(RectTransform);
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Value,
            Center = box.Center,
            Size = box.Size,
            Rotation = box.Rotation,
            Color = Color.WithAlpha(Color.A * context.Alpha),
            FontSize = FontSize * context.PixelsPerLocalUnit(Transform),
            HorizontalAlign = HorizontalAlign,
            VerticalAlign = VerticalAlign,
            Wrap = Wrap,
        });
    }
}
