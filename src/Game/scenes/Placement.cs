using System.Numerics;
using EmojiEras.Platform.UI;

namespace Scenes;

/// <summary>Where a rectangle sits on its parent: anchors, pivot, size, offset and scale, taken or put back as one.</summary>
internal readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition, float Scale)
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Placement Of(RectTransform rect) =>
        new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition, rect.LocalScale.X);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="position"/> from the anchor point.</summary>
    public static Placement At(Vector2 anchor, Vector2 size, Vector2 position, float scale = 1f) =>
        new(anchor, anchor, Centre, size, position, scale);

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = AnchoredPosition;
        rect.LocalScale = new Vector3(Scale, Scale, rect.LocalScale.Z);
    }
}
