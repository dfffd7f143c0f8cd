using System.Numerics;
using Content;
using EmojiEras.Platform;
using Items.LineSystem.FlyingParticles;

namespace Items.LineSystem;

/// <summary>
/// Draws a line from a free item to every free item in its circle that it could merge with, and to
/// every flying particle in it. Lines come and go with the circle's enter and leave reports, so
/// nothing is tested pair by pair each frame.
/// </summary>
public sealed class MergeLine : Component
{
    private readonly Dictionary<Item, Line> _itemLines = [];
    private readonly Dictionary<FlyingParticle, Line> _particleLines = [];
    private readonly Stack<Line> _spareMoteLines = [];
    private Transform? _moteLayer;
    internal bool _isActive = true;
    internal Item _parentItem = null!;
    internal Template<Line> _lineTemplate = null!;
    internal Template<Line> _lineParticleTemplate = null!;
    internal CircleOverlap _overlap = null!;
    internal RulesOfMerge _rules = null!;

    internal IReadOnlyDictionary<Item, Line> ItemLines => _itemLines;

    internal IReadOnlyDictionary<FlyingParticle, Line> ParticleLines => _particleLines;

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

    private void CheckItem(Item other)
    {
        // The circle has a body of its own, so it also meets its own item's box.
        if (_parentItem.IsButton || other == _parentItem || _itemLines.ContainsKey(other))
        {
            return;
        }

        if (!_rules.CheckRule(_parentItem.Emoji, other.Emoji))
        {
            return;
        }

        _itemLines.Add(other, Spawn(_lineTemplate, other.Transform));
    }

    private void RemoveItem(Item other) => RemoveLine(_itemLines, other);

    private void CheckParticle(FlyingParticle particle)
    {
        if (_parentItem.IsButton || _particleLines.ContainsKey(particle))
        {
            return;
        }

        _particleLines.Add(particle, SpawnMoteLine(particle.Transform));
    }

    // Motes drift through the circle all the time, so their lines are parked for the next mote rather
    // than made and destroyed at every pass; a parked line's renderer leaves the layer.
    private void RemoveParticle(FlyingParticle particle)
    {
        if (_parentItem.IsButton || !_particleLines.Remove(particle, out var line))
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

    private void RemoveLine<T>(Dictionary<T, Line> lines, T other) where T : notnull
    {
        if (_parentItem.IsButton || !lines.Remove(other, out var line))
        {
            return;
        }

        line.SceneObject.Destroy();
    }

    private Line Spawn(Template<Line> template, Transform end)
    {
        var line = template.Clone(Transform, Vector3.Zero);
        line.Transform.Rotation = 0f;
        line.SetPosition(_parentItem.Transform, end);
        return line;
    }
}
