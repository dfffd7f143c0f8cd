namespace EmojiEras.Platform.UI;

/// <summary>
/// Fades and shields a whole subtree: its alpha multiplies into every graphic below it, groups within
/// groups multiplying down. A fully transparent group takes no ray casts (a hidden panel must not catch
/// presses) unless <see cref="RaycastWhenTransparent"/> is set; <see cref="BlocksRaycasts"/> off lets
/// every press through at any alpha. <see cref="Interactable"/> off stops the buttons below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool RaycastWhenTransparent { get; set; }

    public bool Interactable { get; set; } = true;

    internal bool TakesRaycasts => BlocksRaycasts && (_alpha > 0f || RaycastWhenTransparent);
}
