namespace EmojiEras.Platform.UI;

/// <summary>
/// Clips everything below it, drawing and ray casts alike, to its own rectangle on the screen (to the
/// upright box around it, when the mask is turned).
/// </summary>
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
