using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using Utils;

namespace UI;

/// <summary>A full-rectangle vertical gradient: the level's sky and ground behind everything.</summary>
public sealed class GradientBackground : Graphic
{
    public GradientBackground()
    {
        RaycastTarget = false;
    }

    public Color Bottom { get; set; } = Color.White;

    /// <summary>The background key of a level; shows that level's gradient.</summary>
    public void Show(string? key) => (Color, Bottom) = BackgroundGradients.For(key) ?? (Palette.Cream, Palette.Sand);

    public override void Draw(DrawContext context)
    {
        var box = context.BoxOf(RectTransform);
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Rect,
            Center = box.Center,
            Size = box.Size,
            Rotation = box.Rotation,
            Color = Color.WithAlpha(Color.A * context.Alpha),
            Color2 = Bottom.WithAlpha(Bottom.A * context.Alpha),
            Gradient = true,
        });
    }
}
