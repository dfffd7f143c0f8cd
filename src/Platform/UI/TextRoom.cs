using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>
/// How much room a label's text takes where it is drawn, in its own rectangle's units: at the player's text
/// size, never below the label's smallest pixel size, measured by the backend's font and broken into lines
/// as the renderer breaks them. Boxes ask this to grow to what they hold.
/// </summary>
public static class TextRoom
{
    /// <summary>The font size the label is drawn at, in its rectangle's units.</summary>
    public static float ShownSize(this Text label)
    {
        var perUnit = MathF.Abs(label.Transform.RestingScale.Y) * label.Engine.View.PixelsPerUnit;
        var own = perUnit > 0f ? label.PixelSize(perUnit) / perUnit : label.FontSize;
        return own * Math.Max(1f, label.Engine.Accessibility.TextScale);
    }

    /// <summary>The width of the label's widest line when nothing breaks it but its own line breaks.</summary>
    public static float ShownWidth(this Text label)
    {
        var size = label.ShownSize();
        var widest = 0f;
        foreach (var line in label.Value.Split('\n'))
        {
            widest = Math.Max(widest, label.Engine.TextMeasure.Width(line, size));
        }

        return widest;
    }

    /// <summary>Whether every line of the label, broken to fit <paramref name="width"/> as the renderer breaks it, is within that width.</summary>
    public static bool FitsWidth(this Text label, float width)
    {
        var size = label.ShownSize();
        var measure = label.Engine.TextMeasure;
        var lines = TextLayout.Lines(label.Value, width, label.Wrap, line => measure.Width(line, size), label.MaxLines);
        return lines.TrueForAll(line => measure.Width(line, size) <= width);
    }

    /// <summary>The height of the label's lines once broken to fit <paramref name="width"/>, as the renderer breaks them.</summary>
    public static float ShownHeight(this Text label, float width)
    {
        var size = label.ShownSize();
        var measure = label.Engine.TextMeasure;
        var lines = TextLayout.Lines(label.Value, width, label.Wrap, line => measure.Width(line, size), label.MaxLines);
        return lines.Count * size * TextLayout.LinePitch;
    }
}
