namespace EmojiEras.Platform.UI;

/// <summary>Space a layout group keeps free inside its edges, in its own units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom);
