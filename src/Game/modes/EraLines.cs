using System.Numerics;
using EmojiEras.Platform.UI;

namespace Modes;

/// <summary>
/// The statistics' era lines, each its name on the left and its count on the right: the count is as wide
/// as its figures measure at the size they are drawn (the smallest readable size included, which on a small
/// window is far more than the line was built for), up to half the line, and the name takes the rest.
/// </summary>
public static class EraLines
{
    public const float Pad = 16f;
    public const float LeastCount = 110f;

    public static void Fit(Text name, Text count)
    {
        var width = ((RectTransform)count.Transform.Parent!).SizeDelta.X;
        var countWidth = Math.Clamp(count.ShownWidth() + 8f, LeastCount, width / 2f);
        var nameWidth = width - countWidth - (3f * Pad);
        Place(count, countWidth, (width / 2f) - Pad - (countWidth / 2f));
        Place(name, nameWidth, (-width / 2f) + Pad + (nameWidth / 2f));
    }

    private static void Place(Text label, float width, float x)
    {
        var box = (RectTransform)label.Transform;
        box.SizeDelta = new Vector2(width, box.SizeDelta.Y);
        box.AnchoredPosition = new Vector2(x, box.AnchoredPosition.Y);
    }
}
