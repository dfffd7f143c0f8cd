using System.Numerics;

namespace EmojiEras.Platform.UI.Events;

/// <summary>
/// One press of the pointer, from down to up: handlers get the same object for every event of the press.
/// Positions are screen pixels from the top-left corner.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(Vector2 pressPosition)
    {
        PressPosition = pressPosition;
        Position = pressPosition;
    }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>The world point under the pointer on the plane z = 0.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The object the press went to, if any handled it.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object whose drag handlers get the drag steps, if any.</summary>
    public SceneObject? DragObject { get; internal set; }

    /// <summary>The front-most graphic under the pointer at the press.</summary>
    public RaycastResult? PressRaycast { get; internal set; }

    /// <summary>The front-most graphic under the pointer at the latest event that cast a ray (press and release).</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would still click: no drag has begun since the press.</summary>
    public bool EligibleForClick { get; internal set; } = true;
}
