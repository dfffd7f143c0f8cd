using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;

namespace Items.LineSystem;

/// <summary>
/// Makes a line breathe: its alpha swells and ebbs, so a line between two items that merge reads as an
/// invitation beside the still lines to the motes. The layer's <see cref="LineBreath"/> moves it on
/// while it is enabled; each line keeps its own phase, counted from when it appeared.
/// </summary>
public sealed class LinePulse : Component
{
    internal LineRenderer _renderer = null!;
    internal LineBreath _clock = null!;
    internal float _period = 1.2f;
    internal float _low = 0.55f;
    internal int _slot = -1;
    private Color _color;
    private float _time;

    protected override void OnCreate() => _color = _renderer.Color;

    protected override void OnEnable() => _clock.Add(this);

    protected override void OnDisable() => _clock.Remove(this);

    internal void Breathe(float deltaTime)
    {
        _time = (_time + deltaTime) % _period;
        var swell = 0.5f + (0.5f * MathF.Sin(_time / _period * MathF.Tau));
        _renderer.Color = _color.WithAlpha(_color.A * (_low + ((1f - _low) * swell)));
    }
}
