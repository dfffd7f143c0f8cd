/*
 * Holds the routines and the delayed calls in two lists that the frame loop ticks. Start runs a
 * body at once up to its first wait; later steps come from TickFrame, or from TickEndOfFrame for
 * end-of-frame waits. Stopping only marks a routine, and each tick removes the marked ones after
 * its pass, so indexes stay valid while routine code starts or stops others.
 */
using System.Collections;

namespace EmojiEras.Platform;

/// <summary>Resumes timed routines and runs delayed calls at their points of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    internal RoutineRunner(Engine engine)
    {
        _engine = engine;
    }

    public int RunningCount => _routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // A routine cannot run on an inactive object; it ends at once, as it would on deactivation.
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a StopAll made from within that step reaches it.
        _routines.Add(routine);
        routine.Advance(_engine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOn(SceneObject sceneObject)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.SceneObject == sceneObject)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>
    /// The frame is kept so that even a zero delay asked for in frame 7 runs in frame 8 at the
    /// earliest.
    /// </summary>
    internal void Invoke(Component owner, Action method, float delaySeconds) =>
        _calls.Add(new DelayedCall(owner, method, _engine.Time.Time + delaySeconds, _engine.Time.FrameCount));

    /// <summary>Frame and seconds waits, nested-routine waits, then delayed calls.</summary>
    internal void TickFrame()
    {
        var frame = _engine.Time.FrameCount;
        var now = _engine.Time.Time;
        // Routines started during the pass wait for the next one; the list only grows until the sweep below.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            if (!OwnerCanRun(routine.Owner))
            {
                routine.Stop();
                continue;
            }

            // A wait begun in this frame is not over in it, except a wait on another routine. If
            // that one stands earlier in the list and ends in this pass, the waiter goes on in the
            // same pass; if it stands later, the waiter goes on in the next.
            if (routine.YieldFrame >= frame && routine.Kind != Routine.WaitKind.Routine)
            {
                continue;
            }

            var ready = routine.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.Seconds => now >= routine.ResumeAt,
                Routine.WaitKind.Routine => routine.WaitingOn is not { IsRunning: true },
                _ => false,
            };
            if (ready)
            {
                routine.Advance(_engine);
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
        RunDueCalls(frame, now);
    }

    /// <summary>Routines that wait for the end of the frame resume here, once per frame.</summary>
    internal void TickEndOfFrame()
    {
        // Each routine is visited once, so one that yields another end-of-frame wait here resumes
        // in the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.Kind == Routine.WaitKind.EndOfFrame && OwnerCanRun(routine.Owner))
            {
                routine.Advance(_engine);
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void RunDueCalls(long frame, float now)
    {
        if (_calls.Count == 0)
        {
            return;
        }

        // The copy lets a called method add further calls while the loop runs.
        foreach (var call in _calls.ToArray())
        {
            if (call.Frame >= frame || now < call.DueAt)
            {
                continue;
            }

            // Removed before it runs, so a call happens once even if its method fails.
            _calls.Remove(call);
            // Only destruction cancels a call; unlike a routine, it still runs while its object is
            // inactive.
            if (call.Owner.IsDestroyed || call.Owner.SceneObject.IsDestroyed)
            {
                continue;
            }

            _engine.Guard(call.Method, call.Owner);
        }
    }

    /// <summary>
    /// Enabled is not looked at, so disabling a component does not by itself end its routines here.
    /// </summary>
    private static bool OwnerCanRun(Component owner) =>
        !owner.IsDestroyed && owner.SceneObject.ActiveInHierarchy;

    private sealed record DelayedCall(Component Owner, Action Method, float DueAt, long Frame);
}
