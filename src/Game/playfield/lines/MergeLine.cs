using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Items.LineSystem.FlyingParticles;

namespace Items.LineSystem;

/// <summary>
/// Draws lines from a free item to the few nearest free items in its circle that it could merge with,
/// and to the nearest flying particles in it. The circle's enter and leave reports keep the list of what
/// is in reach, so nothing is tested pair by pair; the layer's <see cref="LineChooser"/> has it choose which
/// of those get a line again only when the item, one in reach or the list itself moved.
/// </summary>
public sealed class MergeLine : Component
{
    /// <summary>At most this many lines to items: a crowded field still reads as "these can merge".</summary>
    internal const int MaxItemLines = 3;

    internal const int MaxMoteLines = 2;

    private readonly InReach<Item> _itemsInReach = new();
    private readonly InReach<FlyingParticle> _motesInReach = new();
    private readonly InReach<FlyingParticle> _takingMotes = new();
    private readonly Dictionary<Item, int> _itemLines = [];
    private readonly Dictionary<FlyingParticle, int> _particleLines = new(MaxMoteLines);
    private float[] _distances = new float[8];
    private bool[] _shown = new bool[8];
    private bool _reachChanged;
    private bool _moved;
    private long _ownStamp = -1;
    private long _chosenAt = -1;
    internal bool _isActive = true;
    internal Item _parentItem = null!;
    internal LineBatch _itemLineBatch = null!;
    internal LineBatch _particleLineBatch = null!;
    internal CircleOverlap _overlap = null!;
    internal LineChooser _chooser = null!;
    internal int _chooserSlot = -1;
    internal RulesOfMerge _rules = null!;

    /// <summary>The items that have a line now, with the line's handle in the item line batch.</summary>
    internal IReadOnlyDictionary<Item, int> ItemLines => _itemLines;

    internal IReadOnlyDictionary<FlyingParticle, int> ParticleLines => _particleLines;

    /// <summary>The free items in the circle that merge with this one, lines or not.</summary>
    internal int ItemsInReachCount => _itemsInReach.Count;

    /// <summary>The motes in the circle, lines or not.</summary>
    internal IEnumerable<FlyingParticle> MotesInReach
    {
        get
        {
            foreach (var mote in _motesInReach)
            {
                yield return mote;
            }
        }
    }

    /// <summary>
    /// Room for every mote of the field, made with the circle: the motes drift over hundreds of items, and the
    /// circle they crowd most would otherwise grow its sets in the middle of play.
    /// </summary>
    internal void KeepRoomForMotes(int motes)
    {
        _motesInReach.KeepRoom(motes);
        _takingMotes.KeepRoom(motes);
        if (_distances.Length < motes)
        {
            _distances = new float[motes];
            _shown = new bool[motes];
        }
    }

    protected override void OnStart()
    {
        if (!_isActive)
        {
            _overlap.IsActive = false;
            return;
        }

        if (_parentItem.IsButton)
        {
            return;
        }

        _overlap.OnEnterItem += CheckItem;
        _overlap.OnExitItem += RemoveItem;
        _overlap.OnEnterParticle += CheckParticle;
        _overlap.OnExitParticle += RemoveParticle;

        // Only a free item's circle is ever switched on: a button's stays out of the physics.
        _overlap.IsActive = true;
    }

    protected override void OnDestroy()
    {
        if (!_isActive)
        {
            return;
        }

        _overlap.OnEnterItem -= CheckItem;
        _overlap.OnExitItem -= RemoveItem;
        _overlap.OnEnterParticle -= CheckParticle;
        _overlap.OnExitParticle -= RemoveParticle;
    }

    protected override void OnEnable()
    {
        _reachChanged = true;
        _chooser.Add(this);
    }

    // Lines are not children of the item, so they go when it is switched off or destroyed.
    protected override void OnDisable()
    {
        _chooser.Remove(this);
        foreach (var handle in _itemLines.Values)
        {
            _itemLineBatch.Remove(handle);
        }

        foreach (var handle in _particleLines.Values)
        {
            _particleLineBatch.Remove(handle);
        }

        _itemLines.Clear();
        _particleLines.Clear();
    }

    /// <summary>Notes whether the item moved since the last frame, and says so.</summary>
    internal bool NoteOwnMove()
    {
        var stamp = _parentItem.Transform.WorldStamp;
        _moved = stamp != _ownStamp;
        _ownStamp = stamp;
        return _moved;
    }

    /// <param name="anyMoved">Whether any merge line's item moved this frame, so one in reach may have.</param>
    internal void ChooseIfChanged(bool anyMoved)
    {
        if (_reachChanged || _moved || (anyMoved && InReachMoved()))
        {
            _reachChanged = false;
            _chosenAt = Math.Max(_ownStamp, NewestStamp());
            ChooseItemLines();
        }

        // Motes never rest, and there are only a few of them.
        if (_motesInReach.Count > 0 || _particleLines.Count > 0)
        {
            ChooseMoteLines();
        }
    }

    private bool InReachMoved()
    {
        foreach (var item in _itemsInReach)
        {
            if (item.Transform.WorldStamp > _chosenAt)
            {
                return true;
            }
        }

        return false;
    }

    private long NewestStamp()
    {
        var newest = -1L;
        foreach (var item in _itemsInReach)
        {
            newest = Math.Max(newest, item.Transform.WorldStamp);
        }

        return newest;
    }

    private void CheckItem(Item other)
    {
        // The circle has a body of its own, so it also meets its own item's box.
        if (_parentItem.IsButton || other == _parentItem || _itemsInReach.Contains(other))
        {
            return;
        }

        if (!_rules.CheckRule(_parentItem.Emoji, other.Emoji))
        {
            return;
        }

        _reachChanged |= _itemsInReach.Add(other);
    }

    private void RemoveItem(Item other)
    {
        if (_parentItem.IsButton || !_itemsInReach.Remove(other))
        {
            return;
        }

        _reachChanged = true;
        RemoveLine(_itemLines, _itemLineBatch, other);
    }

    private void CheckParticle(FlyingParticle particle)
    {
        if (!_parentItem.IsButton)
        {
            _reachChanged |= _motesInReach.Add(particle);
        }
    }

    private void RemoveParticle(FlyingParticle particle)
    {
        if (_parentItem.IsButton || !_motesInReach.Remove(particle))
        {
            return;
        }

        _reachChanged = true;
        RemoveLine(_particleLines, _particleLineBatch, particle);
    }

    private void ChooseItemLines()
    {
        Span<int> chosen = stackalloc int[MaxItemLines];
        ShowChosen(_itemsInReach, _itemsInReach, _itemLines, _itemLineBatch, chosen);
    }

    /// <summary>Offers the chooser every mote in reach with its distance, for the motes to take their nearest items.</summary>
    internal void OfferMotes(LineChooser chooser)
    {
        var here = _parentItem.Transform.Position;
        foreach (var mote in _motesInReach)
        {
            var there = mote.Transform.Position;
            var distance = Vector2.DistanceSquared(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
            chooser.Offer(mote, this, distance, _particleLines.ContainsKey(mote));
        }
    }

    // Among the motes in reach that take a line from this item, the nearest two.
    private void ChooseMoteLines()
    {
        _takingMotes.Clear();
        foreach (var mote in _motesInReach)
        {
            if (_chooser.Accepts(this, mote))
            {
                _takingMotes.Add(mote);
            }
        }

        Span<int> room = stackalloc int[MaxMoteLines];
        ShowChosen(_takingMotes, _motesInReach, _particleLines, _particleLineBatch, room);
    }

    // Lines go to the chosen few of the candidates; a line to anything else still in reach goes.
    private void ShowChosen<T>(InReach<T> candidates, InReach<T> inReach, Dictionary<T, int> lines, LineBatch batch, Span<int> room)
        where T : Component
    {
        var chosen = room[..Choose(candidates, lines, room)];
        foreach (var other in inReach)
        {
            if (lines.ContainsKey(other) && !IsChosen(candidates, other, chosen))
            {
                RemoveLine(lines, batch, other);
            }
        }

        foreach (var index in chosen)
        {
            var other = candidates[index];
            if (!lines.ContainsKey(other))
            {
                lines.Add(other, batch.Add(_parentItem.Transform, other.Transform));
            }
        }
    }

    private static void RemoveLine<T>(Dictionary<T, int> lines, LineBatch batch, T other)
        where T : notnull
    {
        if (lines.Remove(other, out var handle))
        {
            batch.Remove(handle);
        }
    }

    private int Choose<T>(InReach<T> inReach, Dictionary<T, int> lines, Span<int> chosen)
        where T : Component
    {
        if (_distances.Length < inReach.Count)
        {
            _distances = new float[inReach.Count * 2];
            _shown = new bool[inReach.Count * 2];
        }

        var here = _parentItem.Transform.Position;
        for (var i = 0; i < inReach.Count; i++)
        {
            var there = inReach[i].Transform.Position;
            _distances[i] = Vector2.DistanceSquared(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
            _shown[i] = lines.ContainsKey(inReach[i]);
        }

        return NearestFew.Choose(_distances.AsSpan(0, inReach.Count), _shown.AsSpan(0, inReach.Count), chosen);
    }

    private static bool IsChosen<T>(InReach<T> inReach, T candidate, ReadOnlySpan<int> chosen)
        where T : class
    {
        foreach (var index in chosen)
        {
            if (inReach[index] == candidate)
            {
                return true;
            }
        }

        return false;
    }
}
