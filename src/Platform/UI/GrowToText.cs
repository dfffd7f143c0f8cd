using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// A box (a pill, a counter, a button) that grows about its pivot to hold its label as it is drawn: the
/// label's text at the player's text size, plus the room kept around it. It never gets smaller than it was
/// made nor larger than its most, so past that the renderer's own fitting shrinks the text inside it.
/// </summary>
public sealed class GrowToText : Component
{
    private Vector2? _made;
    private string? _fittedText;
    private float _fittedSize;

    /// <summary>The label whose text the box holds: on the box or on a rectangle that follows its size.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Width and height the box keeps beyond the text, both sides together.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>The largest the box may grow in each direction; 0 for no limit.</summary>
    public Vector2 Most { get; set; }

    private RectTransform Box => (RectTransform)Transform;

    protected override void OnLateUpdate() => Grow();

    /// <summary>
    /// Sizes the box to the label now; a label unchanged since the last time leaves it as it is. The size
    /// the box has the first time is the one it was made with, so a scene may still resize it after adding this.
    /// </summary>
    public void Grow()
    {
        var made = _made ??= Box.SizeDelta;
        var size = Label.ShownSize();
        if (ReferenceEquals(Label.Value, _fittedText) && size == _fittedSize)
        {
            return;
        }

        _fittedText = Label.Value;
        _fittedSize = size;
        var width = Limit(Math.Max(made.X, Label.Wrap ? 0f : Label.ShownWidth() + Padding.X), Most.X);
        var height = Limit(Math.Max(made.Y, Label.ShownHeight(width - Padding.X) + Padding.Y), Most.Y);
        Box.SizeDelta = new Vector2(width, height);
    }

    private static float Limit(float size, float most) => most > 0f ? Math.Min(size, most) : size;
}
