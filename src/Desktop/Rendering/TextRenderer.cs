using System.Numerics;
using System.Text;
using EmojiEras.Platform.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Lays text out inside its command's box and draws it with the distance-field font of the language
/// spoken. A character the font has no glyph for is told once, in a warning line, as it would otherwise
/// only show as a question mark or a box.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private const float LineHeight = TextLayout.LinePitch;

    // The smallest text the layout shrinks to, in pixels.
    private const float FloorPixels = TextLayout.FloorPixels;

    private readonly UiFontSet _fonts;
    private readonly Action<string> _log;
    private readonly Stack<Layout> _spare = [];
    private readonly Func<string, float> _width;
    private readonly HashSet<int> _missing = [];
    private readonly List<DrawCommand> _cut = [];
    private readonly HashSet<string> _overflowing = [];
    private readonly LabelPictures _pictures = new();
    private Dictionary<LayoutKey, Layout> _current = [];
    private Dictionary<LayoutKey, Layout> _previous = [];
    private float _measuredSize;
    private UiFont? _measuredWith;
    private float _measuredAt = 1f;
    private int _labels;

    public TextRenderer(UiFontSet fonts, Action<string> log)
    {
        _fonts = fonts;
        _log = log;
        _width = line => Font.Measure(line, _measuredSize, Scale).X;
    }

    private UiFont Font => _fonts.Current;

    /// <summary>Physical pixels per logical pixel of the window: small text is drawn with a face baked for the physical size.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The labels drawn this frame that had to end in "…", for the tip that shows them whole.</summary>
    public IReadOnlyList<DrawCommand> CutThisFrame => _cut;

    /// <summary>How many labels the last frame drew, and how many of them from their pictures.</summary>
    public (int Labels, int FromPictures) LastFrame { get; private set; }

    /// <summary>The width of a line at a size in pixels, as it is drawn.</summary>
    public float Measure(string line, float size) => Font.Measure(line, size, Scale).X;

    /// <summary>How many lines the command's text is drawn in.</summary>
    public int LineCount(in DrawCommand command) => LayoutFor(KeyOf(command)).Lines.Count;

    public void Draw(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f)
        {
            return;
        }

        _labels++;
        var key = KeyOf(command);
        var layout = LayoutFor(key);
        var (lines, size, widths) = layout;
        if (layout.Cut && !command.Passing)
        {
            _cut.Add(command);
        }

        var pitch = size * LineHeight;
        var blockTop = BlockTop(command, lines.Count * pitch);
        var color = RaylibColor.From(command.Color);
        var face = Font.FaceFor(size, Scale);
        var block = new LabelBlock(lines, widths, size, pitch, command.HorizontalAlign, face.Font, face.Size, face.IsSdf, Font.Shader);
        var blockOrigin = new Vector2(LineLeft(command, block.Widest), blockTop);

        // A turned label is drawn glyph by glyph: a picture turned with it would be resampled and soften.
        if (command.Rotation == 0f && _pictures.TryDraw(new LabelKey(key, command.HorizontalAlign, Font, Scale), block, command.Center + blockOrigin, color))
        {
            return;
        }

        DrawGlyphs(command, block, blockOrigin, color);
    }

    private void DrawGlyphs(in DrawCommand command, in LabelBlock block, Vector2 blockOrigin, Color color)
    {
        if (block.IsSdf)
        {
            Raylib.BeginShaderMode(block.Shader);
        }

        for (var i = 0; i < block.Lines.Count; i++)
        {
            var offset = blockOrigin + block.LineOffset(i);

            // Drawn about the box centre so that a rotated label turns as one piece; bitmap text that
            // is not turned lands on whole physical pixels to stay sharp.
            var origin = -offset;
            var center = command.Center;
            if (!block.IsSdf && command.Rotation == 0f)
            {
                origin = Vector2.Zero;
                center = new Vector2(MathF.Round((center.X + offset.X) * Scale) / Scale, MathF.Round((center.Y + offset.Y) * Scale) / Scale);
            }

            Raylib.DrawTextPro(block.Font, block.Lines[i], center, origin, command.Rotation, block.FaceSize, 0f, color);
        }

        if (block.IsSdf)
        {
            Raylib.EndShaderMode();
        }
    }

    /// <summary>
    /// Makes the pictures of labels that asked for one, then drops the layouts of text the last frame did not
    /// draw, so text that keeps changing does not pile up; call with no clip set.
    /// </summary>
    public void EndFrame()
    {
        _pictures.EndFrame();
        LastFrame = (_labels, _pictures.DrawnLastFrame);
        _labels = 0;
        DropUnused();
    }

    public void Dispose() => _pictures.Dispose();

    private void DropUnused()
    {
        _cut.Clear();
        foreach (var layout in _previous.Values)
        {
            _spare.Push(layout);
        }

        _previous.Clear();
        (_previous, _current) = (_current, _previous);
    }

    // Most labels stay the same from frame to frame, so their lines and widths are measured once and
    // kept while they are drawn.
    private Layout LayoutFor(LayoutKey key)
    {
        // Lines measured with another language's font, or for another display scale, no longer hold, nor
        // pictures drawn with them.
        if (_measuredWith != Font || _measuredAt != Scale)
        {
            _measuredWith = Font;
            _measuredAt = Scale;
            _pictures.Forget();
            DropUnused();
            DropUnused();
        }

        if (_current.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (!_previous.Remove(key, out layout))
        {
            layout = Measure(key);
        }

        _current[key] = layout;
        return layout;
    }

    // A label whose text keeps changing (a countdown) is laid out anew each time, in the lists of one that
    // went out of use: measuring it makes nothing.
    private Layout Measure(LayoutKey key)
    {
        TellMissing(key.Text);
        var layout = _spare.Count > 0 ? _spare.Pop() : new Layout();
        if (key.TextScale > 1f)
        {
            var own = key.FontSize / key.TextScale;
            var grown = TextLayout.GrownSize(key.Text, new Vector2(key.Width, key.Height), key.Wrap, key.MaxLines, own, key.TextScale, LineHeight, Measure);
            if (grown > own)
            {
                return Grown(key, layout, grown);
            }

            // Not even a little larger fits: laid out as the player's own size would be, never worse.
            key = key with { FontSize = own };
        }

        _measuredSize = key.FontSize;
        TextLayout.Lines(key.Text, key.Width, key.Wrap, _width, key.MaxLines, layout.Lines);
        layout.Size = key.Wrap ? WrappedSize(key, layout.Lines) : TwoLinesOrOne(key, layout.Lines);

        // Never smaller than can be read: at the floor, what still does not fit ends in "…".
        var floor = Math.Min(key.FontSize, FloorPixels);
        layout.Cut = false;
        layout.Size = SettleSize(key, layout, floor);
        if (layout.Size < floor || (key.Width > 0f && Widest(layout.Lines, layout.Size) > key.Width))
        {
            layout.Size = floor;
            _measuredSize = floor;
            layout.Cut = CutToFit(key, layout.Lines);
        }

        _measuredSize = layout.Size;
        MeasureWidths(layout);

        TellOverflow(key, layout);
        return layout;
    }

    // A name broken into two lines shrinks to its box's height too, so its lines stay off what stands above
    // it; where one line shrunk to the width is larger than that, the name stays on one line.
    private float TwoLinesOrOne(LayoutKey key, List<string> lines)
    {
        var size = TextLayout.FittedSize(lines, key.Width, key.FontSize, _width);
        if (lines.Count < 2 || key.Height <= 0f || lines.Count * size * LineHeight <= key.Height)
        {
            return size;
        }

        var broken = key.Height / (lines.Count * LineHeight);
        var whole = TextLayout.FittedSize([key.Text], key.Width, key.FontSize, _width);
        if (whole < broken || key.Text.Contains('\n'))
        {
            return broken;
        }

        lines.Clear();
        lines.Add(key.Text);
        return whole;
    }

    private Layout Grown(LayoutKey key, Layout layout, float size)
    {
        _measuredSize = size;
        TextLayout.Lines(key.Text, key.Width, key.Wrap, _width, key.MaxLines, layout.Lines);
        layout.Size = size;
        layout.Cut = false;
        MeasureWidths(layout);
        return layout;
    }

    private void MeasureWidths(Layout layout)
    {
        layout.Widths.Clear();
        foreach (var line in layout.Lines)
        {
            layout.Widths.Add(_width(line));
        }
    }

    // Small sizes are drawn by faces baked at whole pixels, whose widths do not scale quite evenly: the
    // fitted size steps down until its lines really fit, or reaches the floor.
    private float SettleSize(LayoutKey key, Layout layout, float floor)
    {
        var size = layout.Size;
        while (!key.Wrap && key.Width > 0f && size > floor && Widest(layout.Lines, size) > key.Width)
        {
            size = Math.Max(floor, size - 0.5f);
        }

        return size;
    }

    private float Widest(List<string> lines, float size)
    {
        _measuredSize = size;
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, _width(line));
        }

        return widest;
    }

    // Wrapped text taller than its box, or with a word wider than its box, shrinks a step at a time,
    // wrapping again at each size: a word is broken between its letters only at the floor.
    private float WrappedSize(LayoutKey key, List<string> lines)
    {
        var size = key.FontSize;
        while (size > FloorPixels && ((key.Height > 0f && lines.Count * size * LineHeight > key.Height) || TextLayout.BreaksAWord(key.Text, key.Width, _width)))
        {
            size = Math.Max(FloorPixels, size * 0.9f);
            _measuredSize = size;
            TextLayout.Lines(key.Text, key.Width, key.Wrap, _width, key.MaxLines, lines);
        }

        return size;
    }

    // At the floor: only the lines the box holds, each cut with "…" where too wide, the last one marked too
    // when lines were left out. True when anything was cut.
    private bool CutToFit(LayoutKey key, List<string> lines)
    {
        var cut = false;
        if (key.Wrap)
        {
            TextLayout.Lines(key.Text, key.Width, key.Wrap, _width, key.MaxLines, lines);
            var room = Math.Max(1, (int)(key.Height / (FloorPixels * LineHeight)));
            if (key.Height > 0f && lines.Count > room)
            {
                lines.RemoveRange(room, lines.Count - room);
                lines[^1] = TextLayout.EndWithEllipsis(lines[^1], key.Width, _width);
                cut = true;
            }
        }
        else if (lines.Count > 1 && key.Height > 0f && lines.Count * FloorPixels * LineHeight > key.Height)
        {
            // Two lines even at the floor are taller than the box: the name goes on one line, cut below.
            TextLayout.Lines(key.Text, key.Width, wrap: false, _width, maxLines: 1, lines);
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var whole = lines[i];
            lines[i] = TextLayout.Ellipsize(whole, key.Width, _width);
            cut |= !ReferenceEquals(whole, lines[i]);
        }

        return cut;
    }

    // Fitting leaves every line within its box; one that is not (a single character wider than a sliver
    // of a box) is told once, so a layout check can look for it.
    private void TellOverflow(LayoutKey key, Layout layout)
    {
        // A label swung small by an animation is no layout; a pixel or so over is the measure's own rounding.
        var widest = layout.Widths.Count == 0 ? 0f : layout.Widths.Max();
        if (key.FontSize >= FloorPixels && widest > key.Width + Math.Max(1.5f, key.Width * 0.03f) && _overflowing.Add(key.Text))
        {
            _log($"warning: \"{key.Text}\" is wider than its box ({widest:0} px in {key.Width:0} px)");
        }
    }

    private void TellMissing(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !Font.Has(rune.Value) && _missing.Add(rune.Value))
            {
                _log($"warning: the font has no glyph for U+{rune.Value:X4} in \"{text}\"");
            }
        }
    }

    private static LayoutKey KeyOf(in DrawCommand command) =>
        new(command.Text!, command.Size.X, command.Size.Y, command.Wrap, command.FontSize, command.MaxLines, command.TextScale);

    // Offsets below are relative to the box centre.
    private static float BlockTop(in DrawCommand command, float blockHeight) => command.VerticalAlign switch
    {
        VerticalAlign.Top => -command.Size.Y / 2f,
        VerticalAlign.Bottom => (command.Size.Y / 2f) - blockHeight,
        _ => -blockHeight / 2f,
    };

    private static float LineLeft(in DrawCommand command, float lineWidth) => command.HorizontalAlign switch
    {
        HorizontalAlign.Left => -command.Size.X / 2f,
        HorizontalAlign.Right => (command.Size.X / 2f) - lineWidth,
        _ => -lineWidth / 2f,
    };

    private sealed class Layout
    {
        public List<string> Lines { get; } = [];

        public float Size { get; set; }

        /// <summary>True when the text did not fit even at the floor and ends in "…".</summary>
        public bool Cut { get; set; }

        public List<float> Widths { get; } = [];

        public void Deconstruct(out List<string> lines, out float size, out List<float> widths) => (lines, size, widths) = (Lines, Size, Widths);
    }
}
