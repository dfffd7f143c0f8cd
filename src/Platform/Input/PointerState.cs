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

    public void Set(Vector2 position, bool wentDown, bool wentUp, bool held)
    {
        Position = position;
        WentDown = wentDown;
        WentUp = wentUp;
        Held = held;
    }

    /// <summary>Moves the pointer without any button change (the usual frame).</summary>
    public void Move(Vector2 position) => Set(position, false, false, Held);
}
