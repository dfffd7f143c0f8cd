using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The card of one encyclopedia entry, over the encyclopedia: the picture and name at the top, up to
/// three recipes under "Made from", and under "Goes into" a grid of what it makes. Everything hangs
/// from the card's top edge; the card places its sections for what they hold each time it is shown.
/// </summary>
internal static class EntryCardParts
{
    private const int Recipes = 3;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static EntryCard Build(Engine engine, RectTransform parent, Encyclopedia encyclopedia, GameContent game, Silhouettes silhouettes)
    {
        var holder = UiParts.Stretch(engine, "Entry card", parent);
        var card = holder.SceneObject.AddComponent<EntryCard>();
        card._encyclopedia = encyclopedia;
        card._rules = game.RulesOfMerge;
        card._emojiData = game.ListOfEmojiData;
        card._silhouettes = silhouettes;
        var content = UiParts.Stretch(engine, "Content", holder);
        card._content = content.SceneObject;
        var (modal, backdrop, sheet) = PanelParts.Modal(engine, content, new Vector2(900f, EntryCardLayout.MaxHeight), Vector2.Zero, 60f, 20f);
        card._sheet = sheet;

        // Fitted as the encyclopedia is, so that on a short canvas it shrinks with it and the
        // encyclopedia still shows round it rather than disappearing under a card of its own height.
        sheet.Parent!.SceneObject.GetComponent<FitOnCanvas>()!._size = EncyclopediaParts.CardSize;
        card._outside = backdrop.SceneObject.AddComponent<Button>();

        // A sheet over the whole screen must not shrink when pressed, or a press near its edge would
        // find nothing under it on release.
        card._outside.PressedScale = 1f;

        // The card itself takes presses, so that only one beside it closes it.
        sheet.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        card._icon = UiParts.Picture(OnTop(engine, "Icon", sheet, new Vector2(200f), EntryCardLayout.Icon));
        card._name = UiParts.Label(OnTop(engine, "Name", sheet, new Vector2(820f, 80f), EntryCardLayout.Name), "", 62f, Palette.VioletDeep);
        card._madeFrom = OnTop(engine, "Made from", sheet, new Vector2(800f, EntryCardLayout.CaptionHeight), EntryCardLayout.MadeFrom);
        Caption(card._madeFrom, Words.Of(engine).Get(TextKeys.EntryMadeFrom));
        card._recipes = [.. Enumerable.Range(0, Recipes).Select(_ => Recipe(engine, sheet))];
        card._noRecipe = Note(OnTop(engine, "No recipe", sheet, new Vector2(800f, EntryCardLayout.NoteHeight), EntryCardLayout.NoRecipe), Words.Of(engine).Get(TextKeys.EntryNoRecipe));
        card._goesInto = OnTop(engine, "Goes into", sheet, new Vector2(800f, EntryCardLayout.CaptionHeight), 0f);
        Caption(card._goesInto, Words.Of(engine).Get(TextKeys.EntryGoesInto));
        card._uses = [.. Enumerable.Range(0, EntryCardLayout.MostTiles).Select(_ => Use(engine, sheet))];
        card._noUses = Note(OnTop(engine, "No uses", sheet, new Vector2(800f, EntryCardLayout.NoteHeight), 0f), Words.Of(engine).Get(TextKeys.EntryNoUses));
        // On the encyclopedia itself, which stays active while its pages are shut, so every merge is heard.
        card._made = encyclopedia.SceneObject.AddComponent<RecipeLog>();
        card._back = BackButton(engine, sheet);
        card._closeButton = IqParts.PillButton(engine, sheet, Words.Of(engine).Get(TextKeys.CommonClose), Vector2.Zero);
        ((RectTransform)card._closeButton.Transform).AnchorMin = ((RectTransform)card._closeButton.Transform).AnchorMax = Top;
        PanelParts.Register(modal, card._closeButton, PanelPause.Backdrop);
        return card;
    }

    private static RectTransform OnTop(Engine engine, string name, RectTransform sheet, Vector2 size, float down) =>
        UiParts.Rect(engine, name, sheet, size, new Vector2(0f, -down), Top);

    private static void Caption(RectTransform rect, string text) => UiParts.Label(rect, text, 34f, Palette.InkSoft);

    private static Text Note(RectTransform rect, string text) => UiParts.Label(rect, text, 32f, Palette.InkSoft);

    private static RecipeRow Recipe(Engine engine, RectTransform sheet)
    {
        var row = OnTop(engine, "Recipe", sheet, new Vector2(780f, EntryCardLayout.RecipeHeight), 0f);
        UiParts.Card(row, Palette.Lavender, 36f, 0f);
        UiParts.Label(UiParts.Rect(engine, "Plus", row, new Vector2(60f, 84f), Vector2.Zero), "+", 52f, Palette.Violet);
        var first = Ingredient(engine, row, -1f);
        var second = Ingredient(engine, row, 1f);
        return new RecipeRow { _row = row.SceneObject, _first = first, _second = second, _firstPress = Pressable(first._container!), _secondPress = Pressable(second._container!) };
    }

    // An invisible face that takes the press, so the whole half of the row answers it.
    private static Button Pressable(SceneObject half)
    {
        var face = half.AddComponent<Image>();
        face.Color = Color.Clear;
        var button = half.AddComponent<Button>();
        button.PressedScale = 1f;
        return button;
    }

    // Top left of the sheet, over the picture's row: the way back to the card this one was opened from.
    private static Button BackButton(Engine engine, RectTransform sheet)
    {
        var rect = UiParts.Rect(engine, "Back", sheet, new Vector2(200f, 80f), new Vector2(-320f, -60f), new Vector2(0.5f, 1f));
        UiParts.Card(rect, Palette.Lavender, 40f, 0f).RaycastTarget = true;
        UiParts.Label(UiParts.Stretch(engine, "Label", rect), Words.Of(engine).Get(TextKeys.EntryBack), 36f, Palette.VioletDeep).RaycastTarget = false;
        var button = rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.SetActive(false);
        return button;
    }

    // Left of the plus reads picture then name; right of it the same, so both halves mirror the sign.
    private static ViewItem Ingredient(Engine engine, RectTransform row, float side)
    {
        var half = UiParts.Rect(engine, side < 0f ? "First" : "Second", row, new Vector2(340f, 84f), new Vector2(side * 205f, 0f));
        return new ViewItem
        {
            _container = half.SceneObject,
            _icon = UiParts.Picture(UiParts.Rect(engine, "Icon", half, new Vector2(68f), new Vector2(-120f, 0f))),
            _name = UiParts.Label(UiParts.Rect(engine, "Name", half, new Vector2(220f, 60f), new Vector2(40f, 0f)), "", 30f, Palette.Ink),
        };
    }

    // The picture or silhouette above, the name below in up to two lines; the count of results left
    // over takes the picture's place on the last tile.
    private static UseTile Use(Engine engine, RectTransform sheet)
    {
        var size = new Vector2(EntryCardLayout.UsePitchX - 14f, EntryCardLayout.UseHeight);
        var tile = OnTop(engine, "Use", sheet, size, 0f);
        var background = UiParts.Card(tile, Palette.Lavender, 26f, 0f);
        background.RaycastTarget = true;
        var badge = UiParts.Rect(engine, "Partner", tile, new Vector2(50f), new Vector2((-size.X / 2f) + 30f, (size.Y / 2f) - 30f));
        var disc = UiParts.Card(badge, Palette.Paper, 25f, 0f);
        disc.OutlineColor = Palette.VioletLight;
        disc.OutlineWidth = 3f;
        var name = UiParts.Label(UiParts.Rect(engine, "Name", tile, new Vector2(size.X - 8f, 56f), new Vector2(0f, -36f)), "", 28f, Palette.Ink);
        name.MaxLines = 2;
        return new UseTile
        {
            _container = tile.SceneObject,
            _tile = background,
            _icon = UiParts.Picture(UiParts.Rect(engine, "Icon", tile, new Vector2(64f), new Vector2(0f, 28f))),
            _shadow = UiParts.Picture(UiParts.Rect(engine, "Silhouette", tile, new Vector2(64f), new Vector2(0f, 28f))),
            _name = name,
            _mark = UiParts.Label(UiParts.Rect(engine, "Mark", tile, new Vector2(size.X - 8f, 70f), new Vector2(0f, 22f)), "", 52f, Palette.Violet),
            _press = tile.SceneObject.AddComponent<Button>(),
            _partnerBadge = badge.SceneObject,
            _partner = UiParts.Picture(UiParts.Rect(engine, "Picture", badge, new Vector2(36f), Vector2.Zero)),
            _partnerUnknown = UiParts.Label(UiParts.Stretch(engine, "Unknown", badge), "", 30f, Palette.Violet),
        };
    }
}
