using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using IQSystem;
using Languages;
using Utils;

namespace Scenes;

/// <summary>The new-title pop-up over the whole screen: a dimmed backdrop and a cream card with the title and its button.</summary>
internal static class IqParts
{
    // Both round ends of a pill together, which its label keeps clear of.
    private const float RoundEnds = 60f;

    public static IQView TitleView(Engine engine, RectTransform root, IqTitles titles)
    {
        var holder = UiParts.Stretch(engine, "IQ title", root);
        var view = holder.SceneObject.AddComponent<IQView>();
        (var modal, view._background, var card) = PanelParts.Modal(engine, holder, new Vector2(780f, 900f), new Vector2(0f, 60f), 60f, 18f);
        view._context = card.SceneObject;
        UiParts.Label(UiParts.Rect(engine, "Heading", card, new Vector2(700f, 70f), new Vector2(0f, 360f)), Words.Of(engine).Get(TextKeys.IqHeading), 44f, Palette.Violet);
        var disc = UiParts.Rect(engine, "Disc", card, new Vector2(300f), new Vector2(0f, 130f));
        UiParts.Card(disc, Palette.Lavender, 150f, 0f);
        view._image = UiParts.Picture(UiParts.Rect(engine, "Picture", disc, new Vector2(210f), Vector2.Zero));
        // The title's box takes the whole room between the disc and the line under it, so a larger text size grows it.
        view._titleName = UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(720f, 110f), new Vector2(0f, -75f)), "", 64f, Palette.VioletDeep);
        view._labelPercent = UiParts.Label(UiParts.Rect(engine, "Percent", card, new Vector2(640f, 110f), new Vector2(0f, -185f)), "", 36f, Palette.InkSoft);
        view._labelPercent.Wrap = true;
        view._percentTemplate = Words.Of(engine).Content(Words.PercentKey, titles.PercentTemplate);
        view._closeButton = PillButton(engine, card, Words.Of(engine).Get(TextKeys.IqClose), new Vector2(0f, -340f));
        PanelParts.Register(modal, view._closeButton, PanelPause.Backdrop);
        return view;
    }

    /// <summary>
    /// A violet pill that takes presses, with a white label; it grows to its word up to
    /// <paramref name="mostWidth"/>, past which the word shrinks inside it.
    /// </summary>
    public static Button PillButton(Engine engine, RectTransform parent, string label, Vector2 position, float mostWidth = 600f)
    {
        var rect = UiParts.Rect(engine, label, parent, new Vector2(380f, 120f), position);
        UiParts.Card(rect, Palette.Violet, 60f, 8f).RaycastTarget = true;
        // The label keeps clear of the round ends, so a long word shrinks before it touches them.
        var text = UiParts.Label(UiParts.InsidePill(engine, "Label", rect), label, 48f, Color.White);
        text.RaycastTarget = false;
        UiParts.Grows(rect, text, new Vector2(RoundEnds + 40f, 24f), new Vector2(mostWidth, 0f));
        return rect.SceneObject.AddComponent<Button>();
    }

    public static void Wire(IQComponent iq, IQView view, IqTitles titles, Words words)
    {
        iq._view = view;
        iq._title = [.. titles.Titles.Select((title, i) => new Title(words.TitleName(i, title.TitleName), title.Image))];

        // More titles hold more points, so a longer campaign keeps the score growing to its last level.
        iq._maxCap = IqTitles.CapFor(titles.Titles.Count);
    }
}
