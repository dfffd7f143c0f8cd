using EmojiEras.Platform;

namespace Items.LineSystem;

/// <summary>
/// The one clock for every breathing line on a layer. A crowded field holds tens of thousands of merge
/// lines, and an update of their own each would cost more than the breathing does.
/// </summary>
public sealed class LineBreath : Component
{
    private readonly List<LinePulse> _pulses = [];

    internal int Count => _pulses.Count;

    /// <summary>The layer's clock, made on the first breathing line drawn there.</summary>
    public static LineBreath On(Transform layer) =>
        layer.SceneObject.GetComponent<LineBreath>() ?? layer.SceneObject.AddComponent<LineBreath>();

    internal void Add(LinePulse pulse)
    {
        if (pulse._slot >= 0)
        {
            return;
        }

        pulse._slot = _pulses.Count;
        _pulses.Add(pulse);
    }

    // The last pulse takes the leaver's place, so a line ending costs the same however many there are.
    internal void Remove(LinePulse pulse)
    {
        var slot = pulse._slot;
        if (slot < 0)
        {
            return;
        }

        var last = _pulses[^1];
        _pulses[slot] = last;
        last._slot = slot;
        _pulses.RemoveAt(_pulses.Count - 1);
        pulse._slot = -1;
    }

    protected override void OnUpdate()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < _pulses.Count; i++)
        {
            _pulses[i].Breathe(deltaTime);
        }
    }
}
