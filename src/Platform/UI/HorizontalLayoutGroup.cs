namespace EmojiEras.Platform.UI;

/// <summary>Places its children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private protected override bool Horizontal => true;
}
