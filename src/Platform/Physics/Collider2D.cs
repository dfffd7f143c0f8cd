namespace EmojiEras.Platform;

/// <summary>A trigger shape taking part in the physics step.</summary>
public abstract class Collider2D : Component
{
}
