using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace Scenes;

/// <summary>
/// The one way a panel is made: a dimmed card (or a card of its own, marked), then its registration,
/// which gives Escape its close and the field its pause. The scene's tests fail on a panel left
/// unregistered.
/// </summary>
internal static class PanelParts
{
    /// <summary>
    /// A modal over the whole of <paramref name="parent"/>: a dimmed sheet that takes every press around
    /// the card, so the play field under it stays untouched, and the paper card above the sheet.
    /// </summary>
    public static (ModalPanel Panel, Image Backdrop, RectTransform Card) Modal(Engine engine, RectTransform parent, Vector2 cardSize, Vector2 cardPosition, float radius, float lift)
    {
        var backdrop = UiParts.Stretch(engine, "Backdrop", parent).SceneObject.AddComponent<Image>();
        backdrop.Color = Palette.Dim;
        var fit = UiParts.Stretch(engine, "Fit", parent);
        fit.SceneObject.AddComponent<FitOnCanvas>()._size = cardSize + (2f * Vector2.Abs(cardPosition));
        var card = UiParts.Rect(engine, "Card", fit, cardSize, cardPosition);
        UiParts.Card(card, Palette.Paper, radius, lift);
        return (Mark(backdrop.SceneObject), backdrop, card);
    }

    /// <summary>Marks a panel whose card is drawn without a backdrop, so that it is registered like the rest.</summary>
    public static ModalPanel Mark(SceneObject panel) => panel.AddComponent<ModalPanel>();

    /// <summary>Escape presses <paramref name="close"/> while it shows; the field is kept still as <paramref name="pause"/> says.</summary>
    public static void Register(ModalPanel panel, Button close, PanelPause pause) =>
        Register(panel, close.SceneObject, () => DeskCommands.Shows(close), close.OnClick.Invoke, pause);

    /// <summary>Escape calls <paramref name="close"/> while <paramref name="isOpen"/> holds; the closer sits on <paramref name="closer"/>, whose place in the drawing decides which panel is on top.</summary>
    public static void Register(ModalPanel panel, SceneObject closer, Func<bool> isOpen, Action close, PanelPause pause)
    {
        var escape = closer.AddComponent<CloseOnEscape>();
        escape._isOpen = isOpen;
        escape._close = close;
        panel._escape = escape;
        panel._pause = pause;
        if (pause == PanelPause.WhileShown)
        {
            closer.AddComponent<PauseWhileShown>()._isShown = isOpen;
        }
    }
}
