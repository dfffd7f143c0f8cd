using EmojiEras.Platform.UI;

namespace Modes;

/// <summary>One emoji found by the encyclopedia's search: a tile to press, its picture and its name.</summary>
public sealed record SearchTile(Button Button, Image Icon, Text Name);
