using System.Numerics;

namespace EmojiEras.Platform.Input;

/// <summary>The primary pointer as the backend saw it this frame; pixels from the top-left corner.</summary>
public sealed class PointerState
{
    public Vector2 Position { get; private set; }

    /// <summary>The primary button went down during this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The primary button was released during this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>The primary button is held at the end of this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>Wheel notches turned during this frame: positive away from the player (scroll up), negative towards.</summary>
    public float Wheel { get; private set; }

    /// <summary>The secondary (right) button went down during this frame.</summary>
    public bool SecondaryWentDown { get; private set; }

    /// <summary>Sets the wheel and the secondary button for this frame; the backend calls it every frame.</summary>
    public void SetExtras(float wheel, bool secondaryWentDown)
    {
        Wheel = wheel;
        SecondaryWentDown = secondaryWentDown;
    }

    /// <summary>A coordinate that is no number keeps the one before: nothing downstream can place an item at it.</summary>
    public void Set(Vector2 position, bool wentDown, bool wentUp, bool held)
    {
        Position = new Vector2(Finite(position.X, Position.X), Finite(position.Y, Position.Y));
        WentDown = wentDown;
        WentUp = wentUp;
        Held = held;
    }

    /// <summary>Moves the pointer without any button change (the usual frame).</summary>
    public void Move(Vector2 position) => Set(position, false, false, Held);

    /// <summary>Holds the pointer on the screen: a mouse dragged past the window's edge drags to the edge.</summary>
    internal void Confine(int width, int height) =>
        Position = Vector2.Clamp(Position, Vector2.Zero, new Vector2(Math.Max(width, 0), Math.Max(height, 0)));

    private static float Finite(float value, float previous) => float.IsFinite(value) ? value : previous;
}
