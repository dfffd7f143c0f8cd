/*
 * Builds the encyclopedia's search field and the panel of result tiles, and wires both to a
 * SearchResults component on the encyclopedia's card. Compose makes the field first, since the
 * results read its query, then collects the parts of the encyclopedia the results need, which must
 * exist by then. The tiles are made once, hidden, in a fixed pool. Field is public and depends on
 * nothing of the encyclopedia, so another screen can use it with its own isOpen test.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;
using Modes;
using Utils;

namespace Scenes;

/// <summary>
/// The encyclopedia's search field left of its counter, and the grid of what it finds, laid over the
/// shelves while something is typed.
/// </summary>
internal static class SearchParts
{
    private const int Columns = 6;
    private const int Rows = 8;
    private static readonly Vector2 Pitch = new(150f, 140f);

    public static SearchResults Compose(Engine engine, GameContent content, Encyclopedia encyclopedia)
    {
        var card = (RectTransform)encyclopedia._card!.Transform;
        // The test is passed as a function, so each call reads whether the encyclopedia's content
        // is active at that moment, not how it stood at build time.
        var query = Field(engine, card, new Vector2(-310f, 620f), new Vector2(300f, 64f), () => encyclopedia._content.ActiveSelf);
        var results = card.SceneObject.AddComponent<SearchResults>();
        results._query = query;
        results._encyclopedia = encyclopedia;
        // Inactive objects are searched as well, here and for the shelves below, because a closed
        // page would otherwise give null and the null-forgiving mark would let it pass to a later
        // failure.
        results._card = encyclopedia.SceneObject.GetComponentInChildren<EntryCard>(includeInactive: true)!;
        results._emojiData = content.ListOfEmojiData;
        results._groups = EraGroups.Build(content.Levels);
        results._shelves = encyclopedia.SceneObject.GetComponentInChildren<EncyclopediaShelves>(includeInactive: true)!.Transform.Parent!.SceneObject;
        var panel = UiParts.Rect(engine, "Found", card, new Vector2(Columns * Pitch.X, 1170f), new Vector2(0f, 560f));
        panel.Pivot = new Vector2(0.5f, 1f);
        UiParts.Card(panel, Palette.Cream, 32f, 0f).RaycastTarget = true;
        results._panel = panel.SceneObject;
        results._none = UiParts.Label(UiParts.Rect(engine, "Nothing found", panel, new Vector2(860f, 60f), new Vector2(0f, -80f), new Vector2(0.5f, 1f)), Words.Of(engine).Get(TextKeys.SearchNone), 34f, Palette.InkSoft).SceneObject;
        // 48 tiles in reading order, left to right and then down. Eight rows end 1130 below the
        // panel's top, inside its height of 1170.
        results._tiles = [.. Enumerable.Range(0, Columns * Rows).Select(i => Tile(engine, panel, i))];
        return results;
    }

    /// <summary>A cream field with a violet outline that shows what is typed, or its hint while empty.</summary>
    public static TypedQuery Field(Engine engine, RectTransform parent, Vector2 position, Vector2 size, Func<bool> isOpen, bool pressToType = false)
    {
        var rect = UiParts.Rect(engine, "Search", parent, size, position);
        var face = UiParts.Card(rect, Palette.Paper, size.Y / 2f, 0f);
        face.RaycastTarget = true;
        face.OutlineColor = Palette.Violet;
        face.OutlineWidth = 3f;
        var text = UiParts.Label(UiParts.Stretch(engine, "Text", rect, 14f), "", 30f, Palette.InkSoft);
        text.RaycastTarget = false;
        var query = rect.SceneObject.AddComponent<TypedQuery>();
        query._press = rect.SceneObject.AddComponent<Button>();
        query._face = face;
        query._pressToType = pressToType;
        // Settles the outline's colour: with pressToType it replaces the violet set above with the
        // lighter one.
        face.OutlineColor = pressToType ? Palette.VioletLight : Palette.Violet;
        query._text = text;
        query._hint = Words.Of(engine).Get(TextKeys.SearchHint);
        query._isOpen = isOpen;
        return query;
    }

    private static SearchTile Tile(Engine engine, RectTransform panel, int index)
    {
        // Measured from the panel's top left corner. Index 7 is column 1 (7 % 6) and row 1 (7 /
        // 6), so its centre is at (225, -220), where the last 10 is the margin above the first
        // row.
        var cell = new Vector2(((index % Columns) + 0.5f) * Pitch.X, -((index / Columns) + 0.5f) * Pitch.Y - 10f);
        var rect = UiParts.Rect(engine, $"Found {index + 1}", panel, new Vector2(Pitch.X - 10f, Pitch.Y - 14f), cell, new Vector2(0f, 1f));
        UiParts.Card(rect, Palette.Lavender, 28f, 0f).RaycastTarget = true;
        var icon = UiParts.Picture(UiParts.Rect(engine, "Icon", rect, new Vector2(60f), new Vector2(0f, 22f)));
        var name = UiParts.Label(UiParts.Rect(engine, "Name", rect, new Vector2(136f, 50f), new Vector2(0f, -36f)), "", 22f, Palette.Ink);
        name.MaxLines = 2;
        var button = rect.SceneObject.AddComponent<Button>();
        // Tiles start hidden, so an unused one neither shows nor takes a press.
        rect.SceneObject.SetActive(false);
        return new SearchTile(button, icon, name);
    }
}
