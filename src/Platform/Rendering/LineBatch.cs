using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Rendering;

/// <summary>
/// Every straight line of one look on a layer, each kept between two moving transforms, in flat arrays:
/// no object, transform or update per line. A line is added and removed by the handle <see cref="Add"/>
/// gives, and ends are read where they are drawn, so a line always sits where both ends are this frame.
/// The whole set goes to the draw list as one command. A breathing set swells and ebbs its lines' alpha,
/// each line on its own phase from the moment it was added.
/// </summary>
public sealed class LineBatch : Component, IDrawable
{
    private Transform[] _starts = new Transform[16];
    private Transform[] _ends = new Transform[16];
    private float[] _born = new float[16];
    private int[] _handleOfSlot = new int[16];
    private int[] _slotOfHandle = new int[16];
    private LineSegment[] _segments = new LineSegment[16];
    private readonly Stack<int> _freeHandles = [];
    private int _handleCount;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Seconds of one breath; 0 keeps the lines still.</summary>
    public float BreathPeriod { get; set; }

    /// <summary>The share of the colour's alpha at the bottom of a breath.</summary>
    public float BreathLow { get; set; } = 0.55f;

    public int Count { get; private set; }

    /// <summary>Adds a line from <paramref name="start"/> to <paramref name="end"/> and returns its handle.</summary>
    public int Add(Transform start, Transform end)
    {
        var handle = _freeHandles.Count > 0 ? _freeHandles.Pop() : _handleCount++;
        Grow(ref _slotOfHandle, _handleCount);
        Grow(ref _starts, Count + 1);
        Grow(ref _ends, Count + 1);
        Grow(ref _born, Count + 1);
        Grow(ref _handleOfSlot, Count + 1);
        var slot = Count++;
        _starts[slot] = start;
        _ends[slot] = end;
        _born[slot] = Time.Time;
        _handleOfSlot[slot] = handle;
        _slotOfHandle[handle] = slot;
        return handle;
    }

    // The last line takes the leaver's slot, so ending one costs the same however many there are.
    public void Remove(int handle)
    {
        var slot = SlotOf(handle);
        var last = --Count;
        _starts[slot] = _starts[last];
        _ends[slot] = _ends[last];
        _born[slot] = _born[last];
        _handleOfSlot[slot] = _handleOfSlot[last];
        _slotOfHandle[_handleOfSlot[slot]] = slot;
        _starts[last] = null!;
        _ends[last] = null!;
        _slotOfHandle[handle] = -1;
        _freeHandles.Push(handle);
    }

    /// <summary>The two transforms a line joins.</summary>
    public (Transform Start, Transform End) Ends(int handle)
    {
        var slot = SlotOf(handle);
        return (_starts[slot], _ends[slot]);
    }

    /// <summary>The alpha a line has now: the set's colour, breathing if the set does.</summary>
    public float AlphaOf(int handle) => Alpha(_born[SlotOf(handle)], Time.Time);

    public void Draw(DrawContext context)
    {
        if (Count == 0)
        {
            return;
        }

        Grow(ref _segments, Count);
        var now = Time.Time;
        for (var i = 0; i < Count; i++)
        {
            var color = Color.WithAlpha(Alpha(_born[i], now) * context.Alpha);
            _segments[i] = new LineSegment(context.WorldToScreen(_starts[i].Position), context.WorldToScreen(_ends[i].Position), color);
        }

        context.Add(new DrawCommand
        {
            Kind = DrawKind.Lines,
            Segments = new ReadOnlyMemory<LineSegment>(_segments, 0, Count),
            Width = Width * context.PixelsPerWorldUnit,
            Color = Color.WithAlpha(Color.A * context.Alpha),
        });
    }

    private float Alpha(float born, float now)
    {
        if (BreathPeriod <= 0f)
        {
            return Color.A;
        }

        var phase = (now - born) % BreathPeriod / BreathPeriod;
        var swell = 0.5f + (0.5f * MathF.Sin(phase * MathF.Tau));
        return Color.A * (BreathLow + ((1f - BreathLow) * swell));
    }

    private int SlotOf(int handle)
    {
        if (handle < 0 || handle >= _handleCount || _slotOfHandle[handle] < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(handle), handle, "No line of this batch has that handle.");
        }

        return _slotOfHandle[handle];
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size)
        {
            Array.Resize(ref buffer, Math.Max(size, buffer.Length * 2));
        }
    }
}
