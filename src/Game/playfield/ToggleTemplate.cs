/*
 * Create wraps Build in a template, so each dot is assembled in code: a root carrying the ring
 * image and the Toggle, with a child from Lit as the toggle's Graphic.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>Builds one dot of the page indicator: a pale ring whose lit centre shows the current page.</summary>
public static class ToggleTemplate
{
    public const float Size = 28f;

    public static readonly Color RingColor = new(1f, 1f, 1f, 0.45f);
    public static readonly Color LitColor = new(1f, 0.82f, 0.3f);

    public static Template<Toggle> Create(Engine engine) => new(engine, Build);

    public static Toggle Build(Engine engine)
    {
        var dot = engine.CreateObject<RectTransform>("Page toggle");
        ((RectTransform)dot.Transform).SizeDelta = new Vector2(Size);
        var ring = dot.AddComponent<Image>();
        // Half the side as corner radius rounds the square into a circle: 28 gives 14.
        ring.CornerRadius = Size / 2f;
        ring.Color = RingColor;
        var toggle = dot.AddComponent<Toggle>();
        toggle.Graphic = Lit(engine, dot.Transform);
        return toggle;
    }

    private static Image Lit(Engine engine, Transform parent)
    {
        var lit = engine.CreateObject<RectTransform>("Lit", parent);
        ((RectTransform)lit.Transform).SizeDelta = new Vector2(Size - 8f);
        var image = lit.AddComponent<Image>();
        image.CornerRadius = (Size - 8f) / 2f;
        image.Color = LitColor;
        // The lit centre takes no pointer hits, leaving them to the ring image, which shares its
        // object with the Toggle.
        image.RaycastTarget = false;
        return image;
    }
}
