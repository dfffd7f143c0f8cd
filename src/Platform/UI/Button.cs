using System.Numerics;
using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released on it, while interactable. It shrinks a little
/// while held, so a press is felt before the release.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Vector3 _restScale;
    private bool _held;

    /// <summary>The click listeners; add them when enabled or created, remove them when disabled or destroyed.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>The share of its scale the button keeps while held.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable || _held)
        {
            return;
        }

        _held = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        Transform.LocalScale = _restScale;
    }
}
