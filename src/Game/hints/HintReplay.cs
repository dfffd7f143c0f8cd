using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;
using Utils;

namespace MergeHelpers;

/// <summary>
/// A press on the hint button while its cooldown runs opens the hint again, for the goal open now;
/// the cooldown goes on as it was. Keys and the pad press it through the locked button too.
/// </summary>
public sealed class HintReplay : Component, IPointerDownHandler, IPointerClickHandler, IPressWhileLocked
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

    public void PressedWhileLocked() => _helper.ShowAgain();
}
