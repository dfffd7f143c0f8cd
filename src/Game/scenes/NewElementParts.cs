using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using UI;
using Utils;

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
        panel._mainContainer = container.SceneObject.AddComponent<CanvasGroup>();
        var (modal, _, card) = PanelParts.Modal(engine, container, new Vector2(RecipeCard.Width, 480f), new Vector2(0f, 120f), RecipeCard.Radius, RecipeCard.Lift);
        panel._panel = card.SceneObject.AddComponent<CanvasGroup>();
        (panel._images, panel._iconName) = RecipeCard.Fill(engine, card, Words.Of(engine).Get(TextKeys.NewElementTitle), 180f);

        // Escape ends the card\'s presentation early.
        PanelParts.Register(modal, holder.SceneObject, () => panel.IsShowing, panel.Close, PanelPause.Raised);
        return panel;
    }
}
