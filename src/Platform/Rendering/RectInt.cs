namespace EmojiEras.Platform.Rendering;

/// <summary>A rectangle of whole pixels, top-left origin.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
