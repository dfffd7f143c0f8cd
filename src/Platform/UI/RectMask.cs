namespace EmojiEras.Platform.UI;

/// <summary>Clips everything below it, drawing and ray casts alike, to its own rectangle on the screen.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnCreate()
    {
        if (Transform is not RectTransform _)
        {
            throw new InvalidOperationException($"The mask on '{SceneObject.Name}' needs an object made with a RectTransform.");
        }
    }
}
