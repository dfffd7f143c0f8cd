using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using UI;

namespace Scenes;

/// <summary>
/// The new-element card over a dimmed screen: first + second = result, each as icon and name. It sits
/// above everything, shut, for whoever wants to show a merge as a recipe.
/// </summary>
internal static class NewElementParts
{
    public static NewElementPanel Build(Engine engine, RectTransform root, ListOfEmojiData emojiData)
    {
        var holder = UiParts.Stretch(engine, "New element", root);
        var panel = holder.SceneObject.AddComponent<NewElementPanel>();
        panel._emojiData = emojiData;
        var container = UiParts.Stretch(engine, "Container", holder);
        container.SceneObject.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.55f);
        panel._mainContainer = container.SceneObject.AddComponent<CanvasGroup>();
        var card = UiParts.Rect(engine, "Card", container, new Vector2(960f, 480f), new Vector2(0f, 120f));
        UiParts.Card(card, Palette.Paper, 56f, 18f);
        panel._panel = card.SceneObject.AddComponent<CanvasGroup>();
        UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(880f, 80f), new Vector2(0f, 180f)), "New element!", 54f, Palette.VioletDeep);
        (panel._images, panel._iconName) = HintParts.Recipe(engine, card);
        return panel;
    }
}
