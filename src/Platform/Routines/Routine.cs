/*
 * Keeps a stack of iterators, so an iterator yielded by another runs to its end before the outer
 * one goes on. Advance steps the top iterator until Yielded records a wait, and RoutineRunner
 * reads that record to decide when to call Advance again. A routine ends when its last iterator
 * finishes, when one throws or when Stop is called, and it cannot be restarted.
 */
using System.Collections;

namespace EmojiEras.Platform;

/// <summary>A running timed routine: an iterator that the frame loop resumes after each wait.</summary>
public sealed class Routine
{
    /// <summary>
    /// The top is the iterator being stepped; those below are paused at the yield that pushed the
    /// one above.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; private set; }

    internal float ResumeAt { get; private set; }

    internal long YieldFrame { get; private set; }

    internal Routine? WaitingOn { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs the routine up to its next wait; false once it has finished.</summary>
    internal void Advance(Engine engine)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                // A failure in a nested iterator ends the whole routine, not just that level.
                Stop();
                engine.ReportError(error, Owner);
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            if (Yielded(engine, top.Current))
            {
                return;
            }
        }
    }

    // Records what the routine waits for; false when it can go on at once.
    private bool Yielded(Engine engine, object? current)
    {
        YieldFrame = engine.Time.FrameCount;
        WaitingOn = null;
        switch (current)
        {
            case WaitSeconds wait:
                Kind = WaitKind.Seconds;
                // Yielded at game time 10, a wait of 0.5 gives 10.5.
                ResumeAt = engine.Time.Time + wait.Seconds;
                return true;
            case WaitEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                return true;
            case Routine nested:
                // A routine that has already ended leaves nothing to wait for, so the loop steps
                // on within the same call.
                if (!nested.IsRunning)
                {
                    return false;
                }

                Kind = WaitKind.Routine;
                WaitingOn = nested;
                return true;
            case IEnumerator inner:
                _stack.Push(inner);
                return false;
            // Null and any unrecognised object both wait one frame.
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }

    internal enum WaitKind
    {
        NextFrame,
        Seconds,
        EndOfFrame,
        Routine,
    }
}
