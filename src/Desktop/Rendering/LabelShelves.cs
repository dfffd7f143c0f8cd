using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Where each label's picture lies in the shared label texture, and whether a label has one yet. Pictures
/// are packed on shelves (rows of one height, filled left to right); a label gets a picture only when it
/// was drawn the frame before too, so text that changes every frame (a size swinging in an animation)
/// never fills the texture; pictures unused for a while give their place back when room runs out.
/// </summary>
internal sealed class LabelShelves<TKey>(int width, int height)
    where TKey : notnull
{
    /// <summary>Frames a picture may go undrawn before its place can be taken.</summary>
    public const int IdleFrames = 120;

    // Shelf heights step by this much, so labels of nearly one height share a shelf.
    private const int HeightStep = 8;

    // Between pictures, so filtering at one's edge never reaches its neighbour.
    private const int Gutter = 1;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private readonly List<Shelf> _shelves = [];
    private readonly List<TKey> _idle = [];
    private HashSet<TKey> _seen = [];
    private HashSet<TKey> _seenBefore = [];
    private int _nextTop;
    private long _evictedAt = -1;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>How many labels have a picture.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// What to do with a label drawn this frame whose picture is <paramref name="pictureWidth"/> by
    /// <paramref name="pictureHeight"/> texels: draw its picture, make the picture now (drawing it the usual
    /// way this once), or only draw it the usual way (new, or too big, or no room).
    /// </summary>
    public (LabelUse Use, RectInt Slot) Use(TKey key, int pictureWidth, int pictureHeight, long frame)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            // The picture is made at the end of the frame that placed it: until then its place is blank.
            entry.LastUsed = frame;
            return (entry.MadeAt == frame ? LabelUse.Direct : LabelUse.Draw, entry.Slot);
        }

        _seen.Add(key);
        if (!_seenBefore.Contains(key) || !TryPlace(key, pictureWidth, pictureHeight, frame, out var slot))
        {
            return (LabelUse.Direct, default);
        }

        return (LabelUse.Render, slot);
    }

    /// <summary>Ends a frame: labels seen in it count as seen before in the next.</summary>
    public void EndFrame()
    {
        _seenBefore.Clear();
        (_seenBefore, _seen) = (_seen, _seenBefore);
    }

    /// <summary>Forgets every picture, for a texture that no longer holds them.</summary>
    public void Clear()
    {
        _entries.Clear();
        _shelves.Clear();
        _seen.Clear();
        _seenBefore.Clear();
        _nextTop = 0;
    }

    private bool TryPlace(TKey key, int pictureWidth, int pictureHeight, long frame, out RectInt slot)
    {
        slot = default;
        var shelfHeight = RoundUp(pictureHeight + Gutter);
        var span = pictureWidth + Gutter;
        if (pictureWidth <= 0 || pictureHeight <= 0 || span > Width || shelfHeight > Height)
        {
            return false;
        }

        if (FindRoom(shelfHeight, span) is not var (shelf, x))
        {
            // Once a frame at most: a frame of labels that cannot all fit would otherwise search every time.
            if (_evictedAt == frame || !EvictIdle(frame) || FindRoom(shelfHeight, span) is not var (freed, at))
            {
                _evictedAt = frame;
                return false;
            }

            (shelf, x) = (freed, at);
        }

        _evictedAt = frame;
        slot = new RectInt(x, shelf.Top, pictureWidth, pictureHeight);
        shelf.Take(x, span);
        _entries[key] = new Entry(slot, shelf, frame) { LastUsed = frame };
        return true;
    }

    // A shelf of the same height first, then an empty one tall enough, then a new shelf below the last.
    private (Shelf Shelf, int X)? FindRoom(int shelfHeight, int span)
    {
        foreach (var shelf in _shelves)
        {
            if (shelf.Height == shelfHeight && shelf.Room(span) is { } x)
            {
                return (shelf, x);
            }
        }

        foreach (var shelf in _shelves)
        {
            if (shelf.IsEmpty && shelf.Height >= shelfHeight)
            {
                return (shelf, 0);
            }
        }

        if (_nextTop + shelfHeight > Height)
        {
            return null;
        }

        var opened = new Shelf(_nextTop, shelfHeight, Width);
        _shelves.Add(opened);
        _nextTop += shelfHeight;
        return (opened, 0);
    }

    // True when anything gave its place back.
    private bool EvictIdle(long frame)
    {
        _idle.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (frame - entry.LastUsed > IdleFrames)
            {
                _idle.Add(key);
            }
        }

        foreach (var key in _idle)
        {
            var entry = _entries[key];
            entry.Shelf.Give(entry.Slot.X, entry.Slot.Width + Gutter);
            _entries.Remove(key);
        }

        return _idle.Count > 0;
    }

    private static int RoundUp(int pixels) => (pixels + HeightStep - 1) / HeightStep * HeightStep;

    private sealed class Entry(RectInt slot, Shelf shelf, long madeAt)
    {
        public RectInt Slot { get; } = slot;

        public Shelf Shelf { get; } = shelf;

        public long MadeAt { get; } = madeAt;

        public long LastUsed { get; set; }
    }

    // A row of pictures: filled from the left, with the spans of pictures that gave their place back kept
    // as gaps for others as wide or narrower; empty again once every picture on it has gone.
    private sealed class Shelf(int top, int height, int width)
    {
        private readonly List<(int X, int Width)> _gaps = [];
        private int _end;
        private int _taken;

        public int Top { get; } = top;

        public int Height { get; } = height;

        public bool IsEmpty => _taken == 0;

        public int? Room(int span)
        {
            foreach (var (x, gap) in _gaps)
            {
                if (gap >= span)
                {
                    return x;
                }
            }

            return _end + span <= width ? _end : null;
        }

        public void Take(int x, int span)
        {
            _taken++;
            if (x == _end)
            {
                _end += span;
                return;
            }

            var index = _gaps.FindIndex(gap => gap.X == x);
            var (_, gapWidth) = _gaps[index];
            if (gapWidth == span)
            {
                _gaps.RemoveAt(index);
            }
            else
            {
                _gaps[index] = (x + span, gapWidth - span);
            }
        }

        public void Give(int x, int span)
        {
            _taken--;
            if (_taken == 0)
            {
                _gaps.Clear();
                _end = 0;
                return;
            }

            _gaps.Add((x, span));
        }
    }
}
