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

        _particleLines.Add(particle, Spawn(_lineParticleTemplate, particle.Transform));
    }

    private void RemoveParticle(FlyingParticle particle) => RemoveLine(_particleLines, particle);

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
