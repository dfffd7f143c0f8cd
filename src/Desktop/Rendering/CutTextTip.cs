using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// A label that had to end in "…" shows whole in a dark tip above it while the pointer rests on it, so no
/// text is ever lost, however small its box.
/// </summary>
internal static class CutTextTip
{
    private const float Size = 22f;
    private const float Padding = 12f;
    private const float MaxWidth = 480f;
    private const float Gap = 8f;
    private static readonly Color Fill = new(0.12f, 0.1f, 0.18f, 0.95f);

    /// <summary>
    /// Draws the tip of the cut label under the pointer, or else of the one the keys' focus rests on, if there
    /// is one; returns the text it shows.
    /// </summary>
    public static string? Draw(TextRenderer text, Vector2? pointer, ScreenRect? focus, Vector2 screen)
    {
        var shown = pointer is { } at ? Under(text.CutThisFrame, at) : null;
        shown ??= focus is { } focused ? Within(text.CutThisFrame, focused) : null;
        if (shown is not { } label)
        {
            return null;
        }

        var whole = label.Text!;
        var width = Math.Min(text.Measure(whole, Size), MaxWidth);

        // No height: the tip grows to hold every line. The same command is counted and drawn, so it is laid
        // out once and kept while the pointer rests.
        var tip = new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = whole,
            Size = new Vector2(width + 1f, 0f),
            Color = Color.White,
            FontSize = Size,
            Wrap = true,
            HorizontalAlign = HorizontalAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
        };
        var box = new Vector2(width + (2f * Padding), (text.LineCount(tip) * Size * TextLayout.LinePitch) + (2f * Padding));
        var top = label.Center.Y - (label.Size.Y / 2f) - Gap - (box.Y / 2f);
        var center = new Vector2(
            Math.Clamp(label.Center.X, box.X / 2f, Math.Max(box.X / 2f, screen.X - (box.X / 2f))),
            top < box.Y / 2f ? label.Center.Y + (label.Size.Y / 2f) + Gap + (box.Y / 2f) : top);
        ShapeRenderer.DrawRect(new DrawCommand { Kind = DrawKind.Rect, Center = center, Size = box, Color = Fill, CornerRadius = 12f });
        text.Draw(tip with { Center = center });
        return whole;
    }

    // The last cut label drawn whose centre lies in the focused box: the one on top.
    private static DrawCommand? Within(IReadOnlyList<DrawCommand> cut, ScreenRect focus)
    {
        for (var i = cut.Count - 1; i >= 0; i--)
        {
            if (focus.Contains(cut[i].Center.X, cut[i].Center.Y))
            {
                return cut[i];
            }
        }

        return null;
    }

    // The last cut label drawn whose (unturned) box holds the pointer: the one on top.
    private static DrawCommand? Under(IReadOnlyList<DrawCommand> cut, Vector2 pointer)
    {
        for (var i = cut.Count - 1; i >= 0; i--)
        {
            var half = cut[i].Size / 2f;
            if (cut[i].Rotation == 0f && Math.Abs(pointer.X - cut[i].Center.X) <= half.X && Math.Abs(pointer.Y - cut[i].Center.Y) <= half.Y)
            {
                return cut[i];
            }
        }

        return null;
    }
}
