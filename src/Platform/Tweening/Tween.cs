namespace EmojiEras.Platform.Tweening;

/// <summary>
/// One timed change of a value. A tween starts on its runner's next tick after it was made (or when its
/// sequence reaches it), waits out its delay, reads its start value and then plays its loops. It is fire and
/// forget: nothing needs to keep it, and another tween on the same property does not stop it.
/// Timing, ease, loops and callbacks are set through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private float _time;
    private int _loop = -1;
    private bool _started;
    private bool _killed;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0f, duration);
    }

    /// <summary>Seconds of one play, without delay and loops.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Math.Max(0f, Math.Min(_time, Span) - _delay);

    /// <summary>True once the last play has ended (or the tween was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True until the tween completes or is killed, or its target is destroyed.</summary>
    public bool IsActive => !_killed && !IsComplete;

    internal Ease? EaseOverride { get; set; }

    internal Action? Completed { get; set; }

    internal object? Target { get; set; }

    internal bool Snapping { get; set; }

    internal Sequence? Owner { get; set; }

    /// <summary>Where the tween begins on its sequence's timeline.</summary>
    internal float SequenceStart { get; set; }

    /// <summary>The tween's place on its sequence's timeline at the last render; -1 while it has not begun.</summary>
    internal float LastMark { get; private set; } = -1f;

    internal bool HasStarted => _started;

    internal bool IsKilled => _killed;

    internal bool IsEndless => _loops < 0;

    /// <summary>Delay plus every play: the tween's whole length.</summary>
    internal float Span => IsEndless ? float.PositiveInfinity : _delay + (Duration * _loops);

    internal bool IsRunnable => IsActive && Owner is null;

    internal bool IsTargetGone => Target is SceneObject target && !SceneObject.IsAlive(target);

    // A child in a sequence follows the sequence's ease unless it was given its own.
    private Ease EffectiveEase => EaseOverride ?? (Owner is null ? Ease.OutQuad : Ease.Linear);

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value (the end of the
    /// current play for an endless tween) and runs its completion callback; without, it stays where it is.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete || IsTargetGone)
        {
            _killed = true;
            return;
        }

        EnsureStarted();
        _loop = IsEndless ? Math.Max(_loop, 0) : _loops - 1;
        _time = Span;
        Render(_loop, Duration);
        Finish();
    }

    internal void ApplyDelay(float seconds)
    {
        EnsureNotOwned();
        _delay = Math.Max(0f, seconds);
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        EnsureNotOwned();
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops count plays: 1 or more, or -1 for endless.");
        }

        CheckLoopType(type);
        _loops = loops;
        _loopType = type;
    }

    /// <summary>One frame of a tween that the runner drives itself.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsRunnable)
        {
            return;
        }

        if (IsTargetGone)
        {
            _killed = true;
            return;
        }

        _time += deltaTime;
        if (Seek(_time))
        {
            Finish();
        }
    }

    /// <summary>Where this child stands on its sequence's timeline at <paramref name="sequenceTime"/>.</summary>
    internal float MarkAt(float sequenceTime)
    {
        var time = sequenceTime - SequenceStart;
        return time < _delay ? -1f : Math.Min(time, Span);
    }

    /// <summary>Moves a sequence's child to a new mark; a negative mark puts it back before its start.</summary>
    internal void MoveTo(float mark)
    {
        var wasEnded = LastMark >= Span;
        LastMark = mark;
        if (mark < 0f)
        {
            RewindToStart();
            return;
        }

        _time = mark;
        IsComplete = Seek(mark);
        if (IsComplete && !wasEnded)
        {
            Completed?.Invoke();
        }
    }

    private protected virtual void CheckLoopType(LoopType type)
    {
    }

    /// <summary>Reads the start value, once, when the delay has passed.</summary>
    private protected abstract void OnStart();

    /// <summary>Applies the eased progress of the current play; <paramref name="cycles"/> counts incremental plays done.</summary>
    private protected abstract void Apply(int cycles, float eased);

    /// <summary>Puts the value back to where it was when the tween started.</summary>
    private protected virtual void Rewind() => Render(0, 0f);

    /// <summary>Called between two plays of a restarting tween.</summary>
    private protected virtual void OnRestart()
    {
    }

    private void RewindToStart()
    {
        if (!_started)
        {
            return;
        }

        _loop = -1;
        _time = 0f;
        IsComplete = false;
        Rewind();
    }

    /// <summary>Renders the tween at <paramref name="time"/> (delay included); true once its last play has ended.</summary>
    private bool Seek(float time)
    {
        var local = time - _delay;
        if (local < 0f)
        {
            return false;
        }

        EnsureStarted();
        var (loop, position, ended) = Locate(local);
        if (loop > _loop && _loop >= 0)
        {
            EndPlay(_loop);
        }

        _loop = loop;
        Render(loop, position);
        return ended;
    }

    // A frame that crosses into the next play still shows the end of the one before, so that nothing a
    // sequence holds near its end (values, callbacks) is skipped.
    private void EndPlay(int loop)
    {
        Render(loop, Duration);
        if (_loopType == LoopType.Restart)
        {
            OnRestart();
        }
    }

    private (int Loop, float Position, bool Ended) Locate(float local)
    {
        if (!IsEndless && local >= Duration * _loops)
        {
            return (_loops - 1, Duration, true);
        }

        if (Duration <= 0f)
        {
            return (0, 0f, false);
        }

        var loop = (int)(local / Duration);
        return (loop, Math.Clamp(local - (loop * Duration), 0f, Duration), false);
    }

    private void Render(int loop, float position)
    {
        var t = Duration > 0f ? position / Duration : 1f;
        if (_loopType == LoopType.Yoyo && loop % 2 == 1)
        {
            t = 1f - t;
        }

        var cycles = _loopType == LoopType.Incremental ? loop : 0;
        Apply(cycles, EaseFunctions.Evaluate(EffectiveEase, t));
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        OnStart();
    }

    private void Finish()
    {
        // A callback during the final render may have killed the tween; a killed tween never completes.
        if (_killed)
        {
            return;
        }

        IsComplete = true;
        Completed?.Invoke();
    }

    private void EnsureNotOwned()
    {
        if (Owner is not null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
        }
    }
}
