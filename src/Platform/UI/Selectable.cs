namespace EmojiEras.Platform.UI;

/// <summary>A widget the player can press: interactable unless it or a canvas group above it says otherwise.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, enabled and active, with every canvas group above it letting it be used.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }
}
