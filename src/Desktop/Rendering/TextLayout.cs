namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Breaks text into lines that fit a box: at line breaks always, and when wrapping at spaces, or inside a
/// word that is wider than the box on its own. Knows nothing of fonts beyond the width it is told.
/// </summary>
internal static class TextLayout
{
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

    // A name too wide for one line breaks at the space that leaves its two lines most even.
    private static string[] Balanced(string paragraph, Func<string, float> width)
    {
        string[] best = [paragraph];
        var widest = float.MaxValue;
        for (var at = paragraph.IndexOf(' '); at > 0; at = paragraph.IndexOf(' ', at + 1))
        {
            string[] split = [paragraph[..at], paragraph[(at + 1)..]];
            var wider = Math.Max(width(split[0]), width(split[1]));
            if (wider < widest)
            {
                widest = wider;
                best = split;
            }
        }

        return best;
    }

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
