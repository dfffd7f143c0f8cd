namespace Content;

/// <summary>Names a picture of the emoji atlas; the renderer resolves the key.</summary>
public sealed record Sprite(string Key);
