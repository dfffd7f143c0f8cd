namespace EmojiEras.Platform.UI;

/// <summary>One graphic under the pointer, as the UI ray cast found it.</summary>
public readonly record struct RaycastResult(Graphic Graphic)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
