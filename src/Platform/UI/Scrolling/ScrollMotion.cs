namespace EmojiEras.Platform.UI.Scrolling;

/// <summary>
/// The movement of a scrolled content along one axis, in content units: following a drag, gliding on with
/// decelerating speed after it, and staying within its bounds (stretching past them under the finger and
/// springing back, or stopping hard at them).
/// </summary>
internal sealed class ScrollMotion
{
    private const float RestSpeed = 1f;
    private float _dragStartPosition;
    private float _dragStartPointer;
    private float _lastPosition;
    private float _springSpeed;

    public float Position { get; set; }

    /// <summary>Units per second, as last measured during a drag or as left by the glide.</summary>
    public float Velocity { get; set; }

    public float Min { get; set; }

    public float Max { get; set; }

    /// <summary>Length of the visible window, which scales how far the content may stretch past a bound.</summary>
    public float ViewSize { get; set; } = 1f;

    public bool Dragging { get; private set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of its speed the glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Stretch past the bounds and spring back (true), or stop at them (false).</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>About how many seconds a stretched content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public void BeginDrag(float pointer)
    {
        Dragging = true;
        Velocity = 0f;
        _springSpeed = 0f;
        _dragStartPointer = pointer;
        _dragStartPosition = Position;
        _lastPosition = Position;
    }

    public void Drag(float pointer)
    {
        if (!Dragging)
        {
            return;
        }

        var wanted = _dragStartPosition + (pointer - _dragStartPointer);
        Position = Elastic ? Stretch(wanted) : Math.Clamp(wanted, Min, Max);
    }

    public void EndDrag() => Dragging = false;

    public void Stop()
    {
        Velocity = 0f;
        _springSpeed = 0f;
    }

    /// <summary>One frame: measures the drag's speed, or glides and springs back.</summary>
    public void Tick(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        if (Dragging)
        {
            var measured = (Position - _lastPosition) / deltaTime;
            Velocity += (measured - Velocity) * Math.Min(1f, deltaTime * 10f);
            _lastPosition = Position;
            return;
        }

        Glide(deltaTime);
        SpringBack(deltaTime);
        _lastPosition = Position;
    }

    private void Glide(float deltaTime)
    {
        if (!Inertia)
        {
            Velocity = 0f;
            return;
        }

        Velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (Math.Abs(Velocity) < RestSpeed)
        {
            Velocity = 0f;
        }

        Position += Velocity * deltaTime;
        if (!Elastic)
        {
            Position = ClampAndHalt(Position);
        }
    }

    private void SpringBack(float deltaTime)
    {
        var bound = Math.Clamp(Position, Min, Max);
        if (bound == Position)
        {
            _springSpeed = 0f;
            return;
        }

        Velocity = 0f;
        Position = Damp(Position, bound, deltaTime);
        if (Math.Abs(Position - bound) < 0.01f)
        {
            Position = bound;
            _springSpeed = 0f;
        }
    }

    // A critically damped spring towards the bound: fast at first, settling without overshoot.
    private float Damp(float from, float to, float deltaTime)
    {
        var omega = 2f / Math.Max(0.0001f, Elasticity);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var offset = from - to;
        var temp = (_springSpeed + (omega * offset)) * deltaTime;
        _springSpeed = (_springSpeed - (omega * temp)) * decay;
        return to + ((offset + temp) * decay);
    }

    private float ClampAndHalt(float position)
    {
        var clamped = Math.Clamp(position, Min, Max);
        if (clamped != position)
        {
            Velocity = 0f;
        }

        return clamped;
    }

    // Past a bound the content follows the finger less and less, never further than one view length.
    private float Stretch(float wanted)
    {
        var bound = Math.Clamp(wanted, Min, Max);
        var over = wanted - bound;
        if (over == 0f)
        {
            return wanted;
        }

        var view = Math.Max(1f, ViewSize);
        var eased = (1f - (1f / ((Math.Abs(over) * 0.55f / view) + 1f))) * view;
        return bound + (MathF.Sign(over) * eased);
    }
}
