namespace EmojiEras.Platform.Rendering;

public enum FillMethod
{
    None,

    /// <summary>Reveals the quad from its left edge to the right.</summary>
    Horizontal,

    /// <summary>Reveals a pie of the quad, clockwise from the top (rings, cooldown dials).</summary>
    Radial360,
}
