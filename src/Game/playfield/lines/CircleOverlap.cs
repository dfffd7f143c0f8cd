using System.Numerics;
using EmojiEras.Platform;
using Items.LineSystem.FlyingParticles;

namespace Items.LineSystem;

/// <summary>
/// Tells its listeners which free items and flying particles come into and go out of the circle
/// around an item. Switched off, its collider leaves the physics too, so a circle nobody listens to
/// (every button on the panel) costs no contacts at all.
/// </summary>
public sealed class CircleOverlap : Component
{
    internal Collider2D _collider2D = null!;
    private bool _isActive;

    public event Action<Item>? OnEnterItem;

    public event Action<Item>? OnExitItem;

    public event Action<FlyingParticle>? OnEnterParticle;

    public event Action<FlyingParticle>? OnExitParticle;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (value)
            {
                _isActive = true;
                _collider2D.Enabled = true;
                return;
            }

            // Off in this order, so the leave of everything still inside is reported and its line goes.
            _collider2D.Enabled = false;
            _isActive = false;
        }
    }

    protected override void OnCreate() => _collider2D.Enabled = _isActive;

    // The item swells while it is a merge target and pulses while it is hinted; its reach must not, or
    // each swell would end and begin the contacts at the circle's edge, and their lines with them. It
    // still grows with the item as it appears.
    protected override void OnLateUpdate()
    {
        var swell = Transform.Parent?.LocalScale.X ?? 1f;
        Transform.LocalScale = new Vector3(swell > 1f ? 1f / swell : 1f);
    }

    protected override void OnTriggerEnter(Collider2D other) => Report(other, OnEnterItem, OnEnterParticle);

    protected override void OnTriggerExit(Collider2D other) => Report(other, OnExitItem, OnExitParticle);

    private void Report(Collider2D other, Action<Item>? items, Action<FlyingParticle>? particles)
    {
        if (!_isActive)
        {
            return;
        }

        // Button items never count.
        if (other.Find<Item>() is { IsButton: false } item)
        {
            items?.Invoke(item);
        }

        if (other.Find<FlyingParticle>() is { } particle)
        {
            particles?.Invoke(particle);
        }
    }
}
