using System.Numerics;

namespace EmojiEras.Platform.Rendering;

/// <summary>One line of a batch as drawn this frame: its ends in screen pixels and its colour.</summary>
public readonly record struct LineSegment(Vector2 From, Vector2 To, Color Color);
