using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;

namespace MergeHelpers;

/// <summary>
/// A press on the hint button while its cooldown runs opens the hint again, for the goal open now;
/// the cooldown goes on as it was.
/// </summary>
public sealed class HintReplay : Component, IPointerDownHandler, IPointerClickHandler
{
    internal Button _hintButton = null!;
    internal MergeHelper _helper = null!;
    private bool _pressedWhileLocked;

    public void OnPointerDown(PointerEventData eventData) => _pressedWhileLocked = !_hintButton.Interactable;

    // Whether the button was locked is taken at the press: the click that starts a cooldown locks it
    // before this hears the same click.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (_pressedWhileLocked)
        {
            _helper.ShowAgain();
        }
    }
}
