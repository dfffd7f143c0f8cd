using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Keeps boxes of one parent in a row, left to right with a gap between them, the row centred where it
/// stands: boxes that grow to their text push each other apart instead of running into one another.
/// Put it on an object made after the boxes' own growing parts, so it places them once they have grown.
/// </summary>
public sealed class SideBySide : Component
{
    public RectTransform[] Boxes { get; set; } = [];

    public float Gap { get; set; }

    /// <summary>Where the row's middle stands on the boxes' parent.</summary>
    public float CenterX { get; set; }

    protected override void OnLateUpdate() => Place();

    public void Place()
    {
        var total = Gap * Math.Max(0, Boxes.Length - 1);
        foreach (var box in Boxes)
        {
            total += box.SizeDelta.X;
        }

        var left = CenterX - (total / 2f);
        foreach (var box in Boxes)
        {
            box.AnchoredPosition = new Vector2(left + (box.Pivot.X * box.SizeDelta.X), box.AnchoredPosition.Y);
            left += box.SizeDelta.X + Gap;
        }
    }
}
