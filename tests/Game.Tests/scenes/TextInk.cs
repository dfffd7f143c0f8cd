using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>
/// Where the labels of the card on top are drawn, by the engine's measure: each label's text at its drawn
/// size, broken into lines as the renderer breaks them and held to its own box as the renderer holds it,
/// placed by its alignment. Two labels whose ink meets run into each other, whatever their boxes say.
/// </summary>
internal static class TextInk
{
    /// <summary>
    /// Every pair of labels drawn over the last backdrop whose ink overlaps by more than a pixel; for a card
    /// that dims nothing, the labels drawn within <paramref name="card"/>.
    /// </summary>
    public static List<string> Overlaps(Engine engine, RectTransform? card = null)
    {
        var inks = OnTopCard(engine, card);
        var found = new List<string>();
        for (var i = 0; i < inks.Count; i++)
        {
            for (var j = i + 1; j < inks.Count; j++)
            {
                var (a, b) = (inks[i], inks[j]);
                var overlap = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
                if (overlap.X > 1f && overlap.Y > 1f)
                {
                    found.Add($"'{a.Text}' and '{b.Text}' overlap by {overlap.X:0} x {overlap.Y:0} px");
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The labels drawn over the last backdrop that covers the whole screen (or over <paramref name="card"/>
    /// and within it), with their ink rectangles.
    /// </summary>
    public static List<(string Text, Vector2 Min, Vector2 Max)> OnTopCard(Engine engine, RectTransform? card = null)
    {
        var within = card is null ? (ScreenRect?)null : UISpace.BoundsOf(card, engine.View);
        var commands = engine.DrawList.Commands;
        var screen = new Vector2(engine.Screen.Width, engine.Screen.Height);
        var from = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var cover = within is { } area
                ? Vector2.Distance(commands[i].Center, new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f))) < 2f && Math.Abs(commands[i].Size.X - area.Width) < 2f
                : commands[i].Size.X >= screen.X - 1f && commands[i].Size.Y >= screen.Y - 1f && commands[i].Color.A > 0.2f;
            if (commands[i].Kind == DrawKind.Rect && cover)
            {
                from = i + 1;
            }
        }

        var inks = new List<(string, Vector2, Vector2)>();
        for (var i = from; i < commands.Count; i++)
        {
            var inside = within is not { } bounds || bounds.Contains(commands[i].Center.X, commands[i].Center.Y);
            if (commands[i].Kind == DrawKind.Text && inside && !string.IsNullOrEmpty(commands[i].Text) && Ink(engine.TextMeasure, commands[i]) is { } ink)
            {
                inks.Add((commands[i].Text!, ink.Min, ink.Max));
            }
        }

        return inks;
    }

    // The text's extent at its size, no larger than its box (the renderer shrinks or cuts what is larger),
    // placed in the box by its alignment and cut by its clip; null where the clip hides it.
    private static (Vector2 Min, Vector2 Max)? Ink(ITextMeasure measure, DrawCommand label)
    {
        var size = label.FontSize;
        var lines = TextLayout.Lines(label.Text!, label.Size.X, label.Wrap, line => measure.Width(line, size), label.MaxLines);
        var extent = Vector2.Min(label.Size, new Vector2(lines.Max(line => measure.Width(line, size)), lines.Count * size * TextLayout.LinePitch));
        var boxMin = label.Center - (label.Size / 2f);
        var free = label.Size - extent;
        var x = label.HorizontalAlign switch { HorizontalAlign.Left => 0f, HorizontalAlign.Right => free.X, _ => free.X / 2f };
        var y = label.VerticalAlign switch { VerticalAlign.Top => 0f, VerticalAlign.Bottom => free.Y, _ => free.Y / 2f };
        var min = boxMin + new Vector2(x, y);
        var max = min + extent;
        if (label.Clip is { } clip)
        {
            min = Vector2.Max(min, new Vector2(clip.X, clip.Y));
            max = Vector2.Min(max, new Vector2(clip.X + clip.Width, clip.Y + clip.Height));
        }

        return max.X > min.X && max.Y > min.Y ? (min, max) : null;
    }
}
