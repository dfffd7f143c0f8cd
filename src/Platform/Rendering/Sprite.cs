using System.Numerics;

namespace EmojiEras.Platform.Rendering;

/// <summary>A rectangle of a texture (usually an atlas), with its pivot and optional nine-slice border.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt rect, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Name = name;
    }

    public Texture2D Texture { get; }

    /// <summary>The sprite's pixels in its texture, top-left origin.</summary>
    public RectInt Rect { get; }

    public string Name { get; }

    /// <summary>Fractions of the sprite's own size, (0.5, 0.5) being its centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in texture pixels: left, top, right, bottom. Zero draws the sprite stretched.</summary>
    public Vector4 Border { get; init; }
}
