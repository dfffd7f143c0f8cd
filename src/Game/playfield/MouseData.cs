using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>
/// The pointer in world terms for everyone who needs it, and the pointer's press and release on the
/// event bus for listeners that care about the pointer wherever it is.
/// </summary>
public sealed class MouseData : Component
{
    private static readonly ScopedStatic<MouseData?> _instanse = new(null);

    internal Camera _camera = null!;

    private Vector3? _actingAt;

    public static MouseData Instanse
    {
        get => _instanse.Value!;
        private set => _instanse.Value = value;
    }

    /// <summary>The point under the pointer on the plane z = 0, where the items live.</summary>
    public Vector3 GetMouseWorldPosition()
    {
        if (_actingAt is { } acting)
        {
            return acting;
        }

        var pointer = Engine.Pointer.Position;
        return _camera.ScreenToWorld(new Vector3(pointer.X, pointer.Y, -_camera.Transform.Position.Z));
    }

    /// <summary>
    /// Runs an action of the keys or the pad as if the pointer stood at <paramref name="world"/>, so that
    /// whatever it sets off "under the pointer" (a new item, a goal's pop, confetti) happens there.
    /// </summary>
    internal void ActAt(Vector3 world, Action action)
    {
        _actingAt = world;
        try
        {
            action();
        }
        finally
        {
            _actingAt = null;
        }
    }

    protected override void OnCreate()
    {
        Instanse = this;
    }

    protected override void OnUpdate()
    {
        if (Engine.Pointer.WentDown)
        {
            EventBus.RaiseMouseDown();
        }

        if (Engine.Pointer.WentUp)
        {
            EventBus.RaiseMouseUp();
        }
    }

    // A later scene's pointer may already have taken the place; only this one's own entry goes.
    protected override void OnDestroy()
    {
        if (Instanse == this)
        {
            Instanse = null!;
        }
    }

    internal static void ClearStatics() => _instanse.Reset();
}
