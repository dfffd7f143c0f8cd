namespace EmojiEras.Desktop.Rendering;

/// <summary>What a label's lines and size are worked out from: two commands alike in these are laid out alike.</summary>
internal readonly record struct LayoutKey(string Text, float Width, float Height, bool Wrap, float FontSize, int MaxLines, float TextScale);
