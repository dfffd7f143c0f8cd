using System.Numerics;

namespace EmojiEras.Platform.Rendering;

/// <summary>
/// Breaks text into lines that fit a box: at line breaks always, and when wrapping at spaces, between
/// Japanese and Chinese characters (which need no space to break), or inside a word that is wider than the
/// box on its own. Knows nothing of fonts beyond the width it is told.
/// </summary>
public static class TextLayout
{
    public const string Ellipsis = "…";

    /// <summary>Line pitch as a share of the font size; the typeface's own gap looks loose in buttons.</summary>
    public const float LinePitch = 1.15f;

    /// <summary>The smallest size, in pixels, a label is shrunk to before what still does not fit ends in "…".</summary>
    public const float FloorPixels = 12f;

    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> width, int maxLines = 1)
    {
        var lines = new List<string>();
        Lines(text, maxWidth, wrap, width, maxLines, lines);
        return lines;
    }

    /// <summary>Fills <paramref name="lines"/>, which it clears first; a label of one line that fits adds itself and makes nothing.</summary>
    public static void Lines(string text, float maxWidth, bool wrap, Func<string, float> width, int maxLines, List<string> lines)
    {
        lines.Clear();
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            AddParagraph(text, maxWidth, wrap, width, maxLines, lines);
            return;
        }

        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            AddParagraph(paragraph, maxWidth, wrap, width, maxLines, lines);
        }
    }

    private static void AddParagraph(string paragraph, float maxWidth, bool wrap, Func<string, float> width, int maxLines, List<string> lines)
    {
        if (wrap)
        {
            WrapParagraph(paragraph, maxWidth, width, lines);
        }
        else if (maxLines >= 2 && width(paragraph) > maxWidth)
        {
            lines.AddRange(Balanced(paragraph, width));
        }
        else
        {
            lines.Add(paragraph);
        }
    }

    /// <summary>
    /// The font size at which the widest line fits the box: a label that does not wrap shrinks rather
    /// than spill over its box. Widths are measured at <paramref name="size"/> and scale with it.
    /// </summary>
    public static float FittedSize(IReadOnlyList<string> lines, float maxWidth, float size, Func<string, float> width)
    {
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            widest = Math.Max(widest, width(lines[i]));
        }

        return widest <= maxWidth || maxWidth <= 0f ? size : size * maxWidth / widest;
    }

    /// <summary>
    /// The largest size from <paramref name="size"/> times <paramref name="scale"/> down towards
    /// <paramref name="size"/>, in steps of a twentieth of it, at which the text laid out as it would be
    /// drawn stays within the box's width and, lines times their pitch, its height; <paramref name="size"/>
    /// where no larger one does.
    /// </summary>
    public static float GrownSize(string text, Vector2 box, bool wrap, int maxLines, float size, float scale, float lineHeight, Func<string, float, float> width)
    {
        var lines = new List<string>();
        for (var grown = size * scale; grown > size + 0.01f; grown -= size * 0.05f)
        {
            float At(string line) => width(line, grown);
            Lines(text, box.X, wrap, At, maxLines, lines);
            var wideEnough = box.X <= 0f || (lines.TrueForAll(line => At(line) <= box.X) && !(wrap && BreaksAWord(text, box.X, At)));
            var tallEnough = box.Y <= 0f || lines.Count * grown * lineHeight <= box.Y;
            if (wideEnough && tallEnough)
            {
                return grown;
            }
        }

        return size;
    }

    /// <summary>
    /// Whether wrapping at spaces leaves a word wider than the box, so that it would be broken between its
    /// letters: wrapped text shrinks first, and breaks a word only where even the smallest size does not hold
    /// it. Words of a script that breaks anywhere never count.
    /// </summary>
    public static bool BreaksAWord(string text, float maxWidth, Func<string, float> width)
    {
        // Text that fits on one line holds no word wider than the line, and needs no pieces made to say so.
        if (maxWidth <= 0f || width(text) <= maxWidth)
        {
            return false;
        }

        foreach (var word in text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (!HasAnywhereBreaking(word) && width(word) > maxWidth)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The line cut short with "…" where even the smallest size leaves it wider than the box; the whole
    /// line when it fits.
    /// </summary>
    public static string Ellipsize(string line, float maxWidth, Func<string, float> width) =>
        width(line) <= maxWidth || maxWidth <= 0f ? line : EndWithEllipsis(line, maxWidth, width);

    /// <summary>The line with "…" after as much of it as fits beside it: the mark that more was left out.</summary>
    public static string EndWithEllipsis(string line, float maxWidth, Func<string, float> width)
    {
        var keep = line.Length;
        while (keep > 0 && width(line[..keep].TrimEnd() + Ellipsis) > maxWidth)
        {
            keep--;
        }

        return line[..keep].TrimEnd() + Ellipsis;
    }

    /// <summary>Japanese kana, CJK ideographs and punctuation, and full-width forms: text that breaks between any two characters.</summary>
    public static bool BreaksAnywhere(char c) => c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    // A name too wide for one line breaks where it leaves its two lines most even: at a space, which goes,
    // or between two characters of a script that breaks anywhere.
    private static string[] Balanced(string paragraph, Func<string, float> width)
    {
        string[] best = [paragraph];
        var widest = float.MaxValue;
        for (var at = 1; at < paragraph.Length; at++)
        {
            string[] split;
            if (paragraph[at] == ' ')
            {
                split = [paragraph[..at], paragraph[(at + 1)..]];
            }
            else if (paragraph[at - 1] != ' ' && (BreaksAnywhere(paragraph[at - 1]) || BreaksAnywhere(paragraph[at])) && !IsClosing(paragraph[at]))
            {
                split = [paragraph[..at], paragraph[at..]];
            }
            else
            {
                continue;
            }

            var wider = Math.Max(width(split[0]), width(split[1]));
            if (wider < widest)
            {
                widest = wider;
                best = split;
            }
        }

        return best;
    }

    private static bool HasAnywhereBreaking(string word)
    {
        foreach (var c in word)
        {
            if (BreaksAnywhere(c))
            {
                return true;
            }
        }

        return false;
    }

    // Punctuation that must not start a line in Japanese and Chinese.
    private static bool IsClosing(char c) => c is '、' or '。' or '，' or '：' or '！' or '？' or '）' or 'ー' or '」';

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> width, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (width(candidate) <= maxWidth)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = BreakLongWord(word, maxWidth, width, lines);
        }

        lines.Add(line);
    }

    // Returns what is left of the word after the pieces that fill whole lines.
    private static string BreakLongWord(string word, float maxWidth, Func<string, float> width, List<string> lines)
    {
        var rest = word;
        while (rest.Length > 1 && width(rest) > maxWidth)
        {
            var take = 1;
            while (take < rest.Length && width(rest[..(take + 1)]) <= maxWidth)
            {
                take++;
            }

            lines.Add(rest[..take]);
            rest = rest[take..];
        }

        return rest;
    }
}
