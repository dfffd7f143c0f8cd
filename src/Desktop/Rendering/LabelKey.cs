using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// What a label's picture shows: its laid-out lines, their alignment to one another, the face and the
/// physical pixels per logical one. Its colour is not part of it: pictures are white, tinted as drawn.
/// </summary>
internal readonly record struct LabelKey(LayoutKey Layout, HorizontalAlign Align, UiFont Face, float Scale);
