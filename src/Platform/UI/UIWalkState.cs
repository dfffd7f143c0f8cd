using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>What the canvas groups and masks above a node leave in force at it.</summary>
internal readonly record struct UIWalkState(float Alpha, ScreenRect? Clip, bool TakesRaycasts, bool Interactable)
{
    public static UIWalkState Root => new(1f, null, true, true);
}
