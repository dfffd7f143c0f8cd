namespace EmojiEras.Desktop.Input;

/// <summary>
/// A control held down presses again, as a desktop's keys do: first after a pause long enough that a
/// plain press never repeats, then at a steady rate for as long as it stays down. The frame it goes
/// down is its own press, not a repeat.
/// </summary>
internal sealed class HeldRepeat<T>(float delay, float interval)
    where T : notnull
{
    /// <summary>The desktop's usual feel: a good third of a second, then about twelve a second.</summary>
    public const float Delay = 0.4f;

    public const float Interval = 0.08f;

    private readonly Dictionary<T, float> _heldFor = [];

    public HeldRepeat()
        : this(Delay, Interval)
    {
    }

    /// <summary>Counts one frame of a control; true when it presses again in this frame.</summary>
    public bool Step(T control, bool held, float dt)
    {
        if (!held)
        {
            _heldFor.Remove(control);
            return false;
        }

        if (!_heldFor.TryGetValue(control, out var before))
        {
            _heldFor[control] = 0f;
            return false;
        }

        var now = before + dt;
        _heldFor[control] = now;
        return now >= delay && (before < delay || Beat(now) != Beat(before));
    }

    private int Beat(float heldFor) => (int)MathF.Floor((heldFor - delay) / interval);
}
