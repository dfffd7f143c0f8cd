using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The card of one encyclopedia entry, over the encyclopedia: the picture and name at the top, up to
/// three recipes under "Made from", and under "Goes into" a grid of what it makes.
/// </summary>
internal static class EntryCardParts
{
    private const int Recipes = 3;
    private const int UseColumns = 5;
    private const int UseRows = 4;
    private const float UsePitchX = 160f;
    private const float UsePitchY = 120f;

    public static EntryCard Build(Engine engine, RectTransform parent, Encyclopedia encyclopedia, GameContent game)
    {
        var holder = UiParts.Stretch(engine, "Entry card", parent);
        var card = holder.SceneObject.AddComponent<EntryCard>();
        card._encyclopedia = encyclopedia;
        card._rules = game.RulesOfMerge;
        card._emojiData = game.ListOfEmojiData;
        var content = UiParts.Stretch(engine, "Content", holder);
        card._content = content.SceneObject;
        var (backdrop, sheet) = UiParts.Modal(engine, content, new Vector2(900f, 1360f), Vector2.Zero, 60f, 20f);

        // Fitted as the encyclopedia is, so that on a short canvas it shrinks with it and the
        // encyclopedia still shows round it rather than disappearing under a card of its own height.
        sheet.Parent!.SceneObject.GetComponent<FitOnCanvas>()!._size = EncyclopediaParts.CardSize;
        card._outside = backdrop.SceneObject.AddComponent<Button>();

        // A sheet over the whole screen must not shrink when pressed, or a press near its edge would
        // find nothing under it on release.
        card._outside.PressedScale = 1f;

        // The card itself takes presses, so that only one beside it closes it.
        sheet.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        card._icon = UiParts.Picture(UiParts.Rect(engine, "Icon", sheet, new Vector2(200f), new Vector2(0f, 530f)));
        card._name = UiParts.Label(UiParts.Rect(engine, "Name", sheet, new Vector2(820f, 80f), new Vector2(0f, 385f)), "", 62f, Palette.VioletDeep);
        Caption(engine, sheet, "Made from", 315f);
        card._recipes = [.. Enumerable.Range(0, Recipes).Select(i => Recipe(engine, sheet, 240f - (i * 96f)))];
        card._noRecipe = UiParts.Label(UiParts.Rect(engine, "No recipe", sheet, new Vector2(800f, 60f), new Vector2(0f, 240f)), "One of the first elements", 32f, Palette.InkSoft);
        Caption(engine, sheet, "Goes into", -25f);
        card._uses = [.. Enumerable.Range(0, UseColumns * UseRows).Select(i => Use(engine, sheet, i))];
        card._noUses = UiParts.Label(UiParts.Rect(engine, "No uses", sheet, new Vector2(800f, 60f), new Vector2(0f, -110f)), "Nothing yet", 32f, Palette.InkSoft);
        card._closeButton = IqParts.PillButton(engine, sheet, "Close", new Vector2(0f, -590f));
        return card;
    }

    private static void Caption(Engine engine, RectTransform sheet, string text, float y) =>
        UiParts.Label(UiParts.Rect(engine, text, sheet, new Vector2(800f, 50f), new Vector2(0f, y)), text, 34f, Palette.InkSoft);

    private static RecipeRow Recipe(Engine engine, RectTransform sheet, float y)
    {
        var row = UiParts.Rect(engine, "Recipe", sheet, new Vector2(780f, 84f), new Vector2(0f, y));
        UiParts.Card(row, Palette.Lavender, 36f, 0f);
        UiParts.Label(UiParts.Rect(engine, "Plus", row, new Vector2(60f, 84f), Vector2.Zero), "+", 52f, Palette.Violet);
        return new RecipeRow { _row = row.SceneObject, _first = Ingredient(engine, row, -1f), _second = Ingredient(engine, row, 1f) };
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

    private static ViewItem Use(Engine engine, RectTransform sheet, int index)
    {
        var position = new Vector2(((index % UseColumns) - ((UseColumns - 1) / 2f)) * UsePitchX, -110f - ((index / UseColumns) * UsePitchY));
        var tile = UiParts.Rect(engine, "Use", sheet, new Vector2(UsePitchX - 14f, UsePitchY - 12f), position);
        UiParts.Card(tile, Palette.Lavender, 26f, 0f);
        return new ViewItem
        {
            _container = tile.SceneObject,
            _icon = UiParts.Picture(UiParts.Rect(engine, "Icon", tile, new Vector2(60f), new Vector2(0f, 14f))),
            _name = UiParts.Label(UiParts.Rect(engine, "Name", tile, new Vector2(140f, 30f), new Vector2(0f, -38f)), "", 22f, Palette.Ink),
        };
    }
}
