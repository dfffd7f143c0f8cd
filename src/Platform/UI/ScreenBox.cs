using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>A rectangle on the screen in pixels: its centre, its size and its clockwise turn in degrees.</summary>
public readonly record struct ScreenBox(Vector2 Center, Vector2 Size, float Rotation);
