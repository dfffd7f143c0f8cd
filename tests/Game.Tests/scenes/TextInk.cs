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

        // A name broken into lines must stay off what stands above and below it; one line at the floor in a box
        // shorter than the floor is the renderer's known limit, not a layout.
        foreach (var (text, min, max, boxMin, boxMax, _) in inks.Where(ink => ink.Lines > 1))
        {
            var over = Math.Max(Math.Max(boxMin.Y - min.Y, max.Y - boxMax.Y), Math.Max(boxMin.X - min.X, max.X - boxMax.X));
            if (over > 1f)
            {
                found.Add($"'{text}' runs {over:0} px out of its own box");
            }
        }

        return found;
    }

    /// <summary>
    /// The labels drawn over the last backdrop that covers the whole screen (or over <paramref name="card"/>
    /// and within it), with their ink rectangles.
    /// </summary>
    public static List<(string Text, Vector2 Min, Vector2 Max, Vector2 BoxMin, Vector2 BoxMax, int Lines)> OnTopCard(Engine engine, RectTransform? card = null)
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

        var inks = new List<(string, Vector2, Vector2, Vector2, Vector2, int)>();
        for (var i = from; i < commands.Count; i++)
        {
            var inside = within is not { } bounds || bounds.Contains(commands[i].Center.X, commands[i].Center.Y);
            if (commands[i].Kind == DrawKind.Text && inside && !string.IsNullOrEmpty(commands[i].Text) && Ink(engine.TextMeasure, commands[i]) is { } ink)
            {
                inks.Add((commands[i].Text!, ink.Min, ink.Max, commands[i].Center - (commands[i].Size / 2f), commands[i].Center + (commands[i].Size / 2f), ink.Lines));
            }
        }

        return inks;
    }

    // The text's extent as the renderer fits it: grown only as far as it fits, a label that does not wrap
    // shrunk to its width (a two-line one to its height too) but no further than the floor, and what is
    // still too wide cut with "…". Wrapped text is cut to its box; a name that is still too tall is not,
    // so its spill over the box's edge shows. Placed in the box by its alignment and cut by its clip;
    // null where the clip hides it.
    private static (Vector2 Min, Vector2 Max, int Lines)? Ink(ITextMeasure measure, DrawCommand label)
    {
        var (lines, size) = Fitted(measure, label);
        var widest = lines.Max(line => measure.Width(line, size));
        // A line's letters take its size; the pitch's gap is between lines, not above the first or below the last.
        var extent = label.Wrap
            ? Vector2.Min(label.Size, new Vector2(widest, lines.Count * size * TextLayout.LinePitch))
            : new Vector2(Math.Min(label.Size.X, widest), size * (1f + ((lines.Count - 1) * TextLayout.LinePitch)));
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

        return max.X > min.X && max.Y > min.Y ? (min, max, lines.Count) : null;
    }

    private static (List<string> Lines, float Size) Fitted(ITextMeasure measure, DrawCommand label)
    {
        var size = label.FontSize;
        List<string> LinesAt(float at) => TextLayout.Lines(label.Text!, label.Size.X, label.Wrap, line => measure.Width(line, at), label.MaxLines);
        if (label.TextScale > 1f)
        {
            var own = size / label.TextScale;
            size = TextLayout.GrownSize(label.Text!, label.Size, label.Wrap, label.MaxLines, own, label.TextScale, TextLayout.LinePitch, measure.Width);
            if (size > own)
            {
                return (LinesAt(size), size);
            }
        }

        var lines = LinesAt(size);
        if (label.Wrap)
        {
            return (lines, size);
        }

        var floor = Math.Min(size, TextLayout.FloorPixels);
        var fitted = TextLayout.FittedSize(lines, label.Size.X, size, line => measure.Width(line, size));
        if (lines.Count > 1 && label.Size.Y > 0f && lines.Count * fitted * TextLayout.LinePitch > label.Size.Y)
        {
            fitted = label.Size.Y / (lines.Count * TextLayout.LinePitch);
            var whole = TextLayout.FittedSize([label.Text!], label.Size.X, size, line => measure.Width(line, size));
            if (whole >= fitted && !label.Text!.Contains('\n'))
            {
                (lines, fitted) = ([label.Text!], whole);
            }
        }

        if (fitted < floor && lines.Count > 1 && lines.Count * floor * TextLayout.LinePitch > label.Size.Y)
        {
            lines = [label.Text!];
        }

        return (lines, Math.Max(floor, fitted));
    }
}
