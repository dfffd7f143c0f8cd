using System.Numerics;
using Content;
using EmojiEras.Platform;
using Items.LineSystem.FlyingParticles;

namespace Items.LineSystem;

/// <summary>
/// Draws lines from a free item to the few nearest free items in its circle that it could merge with,
/// and to the nearest flying particles in it. The circle's enter and leave reports keep the list of what
/// is in reach, so nothing is tested pair by pair; which of those get a line is chosen again only when the
/// item, one in reach or the list itself moved.
/// </summary>
public sealed class MergeLine : Component
{
    /// <summary>At most this many lines to items: a crowded field still reads as "these can merge".</summary>
    internal const int MaxItemLines = 3;

    internal const int MaxMoteLines = 2;

    private readonly List<Item> _itemsInReach = [];
    private readonly List<FlyingParticle> _motesInReach = [];
    private readonly Dictionary<Item, Line> _itemLines = [];
    private readonly Dictionary<FlyingParticle, Line> _particleLines = [];
    private readonly Stack<Line> _spareMoteLines = [];
    private float[] _distances = new float[8];
    private bool[] _shown = new bool[8];
    private Transform? _moteLayer;
    private bool _reachChanged;
    private long _seenStamps = -1;
    internal bool _isActive = true;
    internal Item _parentItem = null!;
    internal Template<Line> _lineTemplate = null!;
    internal Template<Line> _lineParticleTemplate = null!;
    internal CircleOverlap _overlap = null!;
    internal RulesOfMerge _rules = null!;

    internal IReadOnlyDictionary<Item, Line> ItemLines => _itemLines;

    internal IReadOnlyDictionary<FlyingParticle, Line> ParticleLines => _particleLines;

    /// <summary>The free items in the circle that merge with this one, lines or not.</summary>
    internal IReadOnlyList<Item> ItemsInReach => _itemsInReach;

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

    // After the updates and tweens have moved things, so the choice is made on where they are drawn.
    protected override void OnLateUpdate()
    {
        var stamps = Stamps();
        if (!_reachChanged && stamps == _seenStamps)
        {
            return;
        }

        _reachChanged = false;
        _seenStamps = stamps;
        ChooseItemLines();
        ChooseMoteLines();
    }

    // Stamps only ever grow, so their sum changes exactly when one of them does.
    private long Stamps()
    {
        var sum = _parentItem.Transform.WorldStamp;
        foreach (var item in _itemsInReach)
        {
            sum += item.Transform.WorldStamp;
        }

        foreach (var mote in _motesInReach)
        {
            sum += mote.Transform.WorldStamp;
        }

        return sum;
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

        _itemsInReach.Add(other);
        _reachChanged = true;
    }

    private void RemoveItem(Item other)
    {
        if (_parentItem.IsButton || !_itemsInReach.Remove(other))
        {
            return;
        }

        _reachChanged = true;
        if (_itemLines.Remove(other, out var line))
        {
            line.SceneObject.Destroy();
        }
    }

    private void CheckParticle(FlyingParticle particle)
    {
        if (_parentItem.IsButton || _motesInReach.Contains(particle))
        {
            return;
        }

        _motesInReach.Add(particle);
        _reachChanged = true;
    }

    private void RemoveParticle(FlyingParticle particle)
    {
        if (_parentItem.IsButton || !_motesInReach.Remove(particle))
        {
            return;
        }

        _reachChanged = true;
        ParkMoteLine(particle);
    }

    private void ChooseItemLines()
    {
        Span<int> chosen = stackalloc int[MaxItemLines];
        var count = Choose(_itemsInReach, _itemLines, chosen);
        foreach (var item in _itemsInReach)
        {
            if (_itemLines.TryGetValue(item, out var line) && !IsChosen(_itemsInReach, item, chosen[..count]))
            {
                _itemLines.Remove(item);
                line.SceneObject.Destroy();
            }
        }

        foreach (var index in chosen[..count])
        {
            var item = _itemsInReach[index];
            if (!_itemLines.ContainsKey(item))
            {
                _itemLines.Add(item, Spawn(_lineTemplate, item.Transform));
            }
        }
    }

    private void ChooseMoteLines()
    {
        Span<int> chosen = stackalloc int[MaxMoteLines];
        var count = Choose(_motesInReach, _particleLines, chosen);
        foreach (var mote in _motesInReach)
        {
            if (_particleLines.ContainsKey(mote) && !IsChosen(_motesInReach, mote, chosen[..count]))
            {
                ParkMoteLine(mote);
            }
        }

        foreach (var index in chosen[..count])
        {
            var mote = _motesInReach[index];
            if (!_particleLines.ContainsKey(mote))
            {
                _particleLines.Add(mote, SpawnMoteLine(mote.Transform));
            }
        }
    }

    private int Choose<T>(List<T> inReach, Dictionary<T, Line> lines, Span<int> chosen)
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

    private static bool IsChosen<T>(List<T> inReach, T candidate, ReadOnlySpan<int> chosen)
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

    // Motes drift through the circle all the time, so their lines are parked for the next mote rather
    // than made and destroyed at every pass; a parked line's renderer leaves the layer.
    private void ParkMoteLine(FlyingParticle particle)
    {
        if (!_particleLines.Remove(particle, out var line))
        {
            return;
        }

        _moteLayer = line._lineRenderer.Transform.Parent;
        line.SceneObject.SetActive(false);
        line._lineRenderer.Transform.SetParent(null, worldPositionStays: false);
        _spareMoteLines.Push(line);
    }

    private Line SpawnMoteLine(Transform end)
    {
        if (!_spareMoteLines.TryPop(out var line))
        {
            return Spawn(_lineParticleTemplate, end);
        }

        line._lineRenderer.Transform.SetParent(_moteLayer, worldPositionStays: false);
        line.SceneObject.SetActive(true);
        line.SetPosition(_parentItem.Transform, end);
        return line;
    }

    private Line Spawn(Template<Line> template, Transform end)
    {
        var line = template.Clone(Transform, Vector3.Zero);
        line.Transform.Rotation = 0f;
        line.SetPosition(_parentItem.Transform, end);
        return line;
    }
}
