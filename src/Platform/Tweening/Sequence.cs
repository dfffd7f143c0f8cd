namespace EmojiEras.Platform.Tweening;

/// <summary>
/// Tweens laid out on one timeline, played as one tween with one ease over the whole timeline.
/// The sequence owns its children: the runner never ticks them on their own. The layout is fixed once
/// the sequence has started.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = [];
    private float _lastAppendStart;

    internal Sequence()
        : base(0f)
    {
    }

    /// <summary>Adds <paramref name="tween"/> after everything laid out so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        Adopt(tween, Duration);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween, _lastAppendStart);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween, Math.Max(0f, at));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call at the end of what is laid out so far.</summary>
    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    private protected override void CheckLoopType(LoopType type)
    {
        if (type == LoopType.Incremental)
        {
            throw new NotSupportedException("A sequence loops by restarting or by going back and forth.");
        }
    }

    private protected override void OnStart()
    {
    }

    private protected override void Apply(int cycles, float eased)
    {
        var time = eased * Duration;

        // Children going back are moved latest first, so that where two touch one value the earlier child's
        // start value is the one left standing; children going forward are moved in timeline order.
        for (var i = _children.Count - 1; i >= 0 && IsActive; i--)
        {
            var child = _children[i];
            var mark = child.MarkAt(time);
            if (mark < child.LastMark && IsLive(child))
            {
                child.MoveTo(mark);
            }
        }

        for (var i = 0; i < _children.Count && IsActive; i++)
        {
            var child = _children[i];
            var mark = child.MarkAt(time);
            if (mark > child.LastMark && IsLive(child))
            {
                child.MoveTo(mark);
            }
        }
    }

    private protected override void Rewind() => RewindChildren();

    private protected override void OnRestart() => RewindChildren();

    private static bool IsLive(Tween child) => !child.IsKilled && !child.IsTargetGone;

    private void RewindChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (child.LastMark >= 0f && IsLive(child))
            {
                child.MoveTo(-1f);
            }
        }
    }

    private void Adopt(Tween tween, float at)
    {
        EnsureOpen();
        if (tween.Owner is not null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("A tween joins one sequence only, before it has started.");
        }

        if (tween.IsEndless)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.Owner = this;
        tween.SequenceStart = at;
        _children.Add(tween);
        Duration = Math.Max(Duration, at + tween.Span);
    }

    private void EnsureOpen()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }
}
