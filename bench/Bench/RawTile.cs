using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Bench;

/// <summary>One item as the raw loop draws it: where on screen, its name, and its icon's place in the atlas.</summary>
internal readonly record struct RawTile(Vector2 Centre, string Label, RectInt Icon);
