using EmojiEras.Platform;
using Items.LineSystem.FlyingParticles;

namespace Items.LineSystem;

/// <summary>
/// Chooses again, once a frame for every merge line of a layer, which of the things in reach get a line:
/// an item's own when it or its reach changed, and every item's when anything in reach moved. A still
/// field costs one look at each item; asking every line to look at everything in its reach would cost the
/// hundreds of neighbours a crowded circle holds. A mote takes lines from its few nearest items only, so a
/// mote over a crowded field is a spark with a few lines, not a fan of a hundred.
/// </summary>
public sealed class LineChooser : Component
{
    /// <summary>At most this many items draw a line to one mote.</summary>
    internal const int MaxLinesPerMote = 3;

    private readonly List<MergeLine> _lines = [];
    private readonly Dictionary<FlyingParticle, List<MoteOffer>> _offers = [];
    private readonly HashSet<(MergeLine Line, FlyingParticle Mote)> _accepted = [];
    private readonly List<FlyingParticle> _gone = [];
    private readonly Stack<List<MoteOffer>> _spareOffers = [];
    private float[] _distances = new float[16];
    private bool[] _shown = new bool[16];

    /// <summary>The motes of the field, which its tables have room for.</summary>
    internal int Motes { get; private set; }

    /// <summary>
    /// Makes the tables for <paramref name="motes"/> motes at once, with the lists their offers take turns
    /// with: a mote coming into reach for the first time in the middle of play then makes nothing.
    /// </summary>
    internal void KeepRoomForMotes(int motes)
    {
        Motes = motes;
        _offers.EnsureCapacity(motes);
        _accepted.EnsureCapacity(motes * MaxLinesPerMote);
        _gone.EnsureCapacity(motes);
        while (_offers.Count + _spareOffers.Count < motes)
        {
            _spareOffers.Push(new List<MoteOffer>(_lines.Count));
        }
    }

    // Each line offers a mote once at most, so a mote's offers never outnumber the lines: the room for them
    // is made as lines come, not when a mote first finds that many in the middle of play.
    internal void Add(MergeLine line)
    {
        if (line._chooserSlot >= 0)
        {
            return;
        }

        line._chooserSlot = _lines.Count;
        _lines.Add(line);
        KeepRoomForOffers(_lines.Count);
    }

    // The last line takes the leaver's place, so a thousand items leaving the field cost a thousand steps.
    internal void Remove(MergeLine line)
    {
        var slot = line._chooserSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _lines[^1];
        _lines[slot] = last;
        last._chooserSlot = slot;
        _lines.RemoveAt(_lines.Count - 1);
        line._chooserSlot = -1;
    }

    // The layer is made before any item, so this runs before the items' own late updates: the choice is
    // made on where the updates and tweens put things, and drawn where the frame leaves them.
    protected override void OnLateUpdate()
    {
        var anyMoved = false;
        foreach (var line in _lines)
        {
            anyMoved |= line.NoteOwnMove();
        }

        ChooseMoteTakers();
        foreach (var line in _lines)
        {
            line.ChooseIfChanged(anyMoved);
        }
    }

    /// <summary>Whether <paramref name="mote"/> takes a line from <paramref name="line"/>'s item this frame.</summary>
    internal bool Accepts(MergeLine line, FlyingParticle mote) => _accepted.Contains((line, mote));

    internal void Offer(FlyingParticle mote, MergeLine line, float squaredDistance, bool shown)
    {
        if (!_offers.TryGetValue(mote, out var offers))
        {
            // Motes keep coming into reach and leaving it: the lists of those gone are used again.
            offers = _spareOffers.Count > 0 ? _spareOffers.Pop() : [];
            _offers.Add(mote, offers);
        }

        offers.Add(new MoteOffer(line, squaredDistance, shown));
    }

    // Every item with motes in reach offers them its distance; each mote takes its nearest few.
    private void ChooseMoteTakers()
    {
        foreach (var offers in _offers.Values)
        {
            offers.Clear();
        }

        _accepted.Clear();
        foreach (var line in _lines)
        {
            line.OfferMotes(this);
        }

        Span<int> chosen = stackalloc int[MaxLinesPerMote];
        _gone.Clear();
        foreach (var (mote, offers) in _offers)
        {
            if (offers.Count == 0)
            {
                _gone.Add(mote);
                continue;
            }

            foreach (var index in chosen[..NearestOf(offers, chosen)])
            {
                _accepted.Add((offers[index].Line, mote));
            }
        }

        foreach (var mote in _gone)
        {
            _offers.Remove(mote, out var offers);
            _spareOffers.Push(offers!);
        }
    }

    private void KeepRoomForOffers(int count)
    {
        foreach (var offers in _offers.Values)
        {
            offers.EnsureCapacity(count);
        }

        foreach (var offers in _spareOffers)
        {
            offers.EnsureCapacity(count);
        }

        if (_distances.Length < count)
        {
            _distances = new float[Math.Max(count, _distances.Length * 2)];
            _shown = new bool[_distances.Length];
        }
    }

    private int NearestOf(List<MoteOffer> offers, Span<int> chosen)
    {
        for (var i = 0; i < offers.Count; i++)
        {
            _distances[i] = offers[i].SquaredDistance;
            _shown[i] = offers[i].Shown;
        }

        return NearestFew.Choose(_distances.AsSpan(0, offers.Count), _shown.AsSpan(0, offers.Count), chosen);
    }

    private readonly record struct MoteOffer(MergeLine Line, float SquaredDistance, bool Shown);
}
