using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Languages;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The book button at the board's top-left corner, mirroring the hint button, and the encyclopedia
/// over the whole screen: a cream card with the counter and a list of slots, six a row, scrolled
/// upright and settling on whole rows.
/// </summary>
internal static class EncyclopediaParts
{
    public static readonly Vector2 BookPosition = new(-HintParts.ButtonPosition.X, HintParts.ButtonPosition.Y);
    private const float BookSize = 104f;
    private const int Columns = 6;

    // The row pitch is the snapping grid of scrolled lists, so a settled list shows whole rows.
    private const float RowPitch = 130f;
    private const float ColumnPitch = 150f;
    private static readonly Vector2 SlotSize = new(140f, 120f);
    private const float EntryNameSize = 20f;
    private const float IconSize = 52f;
    private static readonly Vector2 ViewSize = new(Columns * ColumnPitch, 9f * RowPitch);

    /// <summary>The book button; it goes under the game zone, like the hint button.</summary>
    /// <summary>The encyclopedia's sheet on the tall canvas, before it is fitted to a shorter one.</summary>
    public static readonly Vector2 CardSize = new(1000f, 1560f);

    public static Button Book(Engine engine, RectTransform root)
    {
        var holder = UiParts.Rect(engine, "Book", root, new Vector2(BookSize), BookPosition);
        return HintParts.RoundButton(engine, holder, "Button", BookSize, "book", 64f);
    }

    /// <summary>The encyclopedia with its panel, shut; it goes above the play field.</summary>
    public static Encyclopedia Panel(Engine engine, RectTransform root, GameContent game, Button book)
    {
        var emojiData = game.ListOfEmojiData;
        var holder = UiParts.Stretch(engine, Words.Of(engine).Get(TextKeys.EncyclopediaTitle), root);
        var encyclopedia = holder.SceneObject.AddComponent<Encyclopedia>();
        encyclopedia._emojiData = emojiData;
        encyclopedia._showButton = book;
        var content = UiParts.Stretch(engine, "Content", holder);
        encyclopedia._content = content.SceneObject;

        var (modal, _, card) = PanelParts.Modal(engine, content, CardSize, Vector2.Zero, 64f, 20f);
        encyclopedia._card = card.SceneObject.AddComponent<CanvasGroup>();
        UiParts.SheetTitle(engine, card, Words.Of(engine).Get(TextKeys.EncyclopediaTitle));
        encyclopedia._label = Counter(engine, card);
        var list = List(engine, card, encyclopedia);
        var shelves = Shelves(engine, list, encyclopedia, game);

        // The slots in opening order stay the encyclopedia's own record; the player sees the shelves.
        var record = engine.CreateObject("Slots in opening order", card);
        record.SetActive(false);
        encyclopedia._container = record.Transform;
        encyclopedia._template = new Template<InfoItem>(engine, e => Entry(e, "Slot"));
        encyclopedia._hideButton = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.CommonClose), new Vector2(0f, -690f));
        PanelParts.Register(modal, encyclopedia._hideButton, PanelPause.Backdrop);
        EntryCardParts.Build(engine, content, encyclopedia, game, shelves.Silhouettes);
        return encyclopedia;
    }

    private static Text Counter(Engine engine, RectTransform card)
    {
        var pill = UiParts.Rect(engine, "Counter", card, new Vector2(240f, 60f), new Vector2(0f, 620f));
        UiParts.Card(pill, Palette.Violet, 30f, 4f);
        return UiParts.Label(pill, "", 34f, Color.White);
    }

    // The viewport is pinned by its top edge, so the list's resting place is a local height of 0 and
    // every whole row below it a multiple of the row pitch.
    private static RectTransform List(Engine engine, RectTransform card, Encyclopedia encyclopedia)
    {
        var viewport = UiParts.Rect(engine, "Viewport", card, ViewSize, new Vector2(0f, 560f), new Vector2(0.5f, 0.5f));
        viewport.Pivot = new Vector2(0.5f, 1f);
        viewport.SceneObject.AddComponent<RectMask>();
        var tray = UiParts.Card(viewport, Palette.Cream, 32f, 0f);
        tray.RaycastTarget = true;
        viewport.SceneObject.AddComponent<EncyclopediaPointer>()._encyclopedia = encyclopedia;
        var list = UiParts.Rect(engine, "Slots", viewport, ViewSize, Vector2.Zero, new Vector2(0.5f, 1f));
        list.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = list;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        var snapping = viewport.SceneObject.AddComponent<Snapping>();
        snapping._scrollRect = scroll;
        snapping._time = 0.25f;
        scroll.DragEnded += snapping.ChooseNewPosition;
        return list;
    }

    // One shelf per era, each a heading row over rows of entries, six a row at the game's own text size;
    // every row is one pitch high, so the list still settles on whole rows.
    private static EncyclopediaShelves Shelves(Engine engine, RectTransform list, Encyclopedia encyclopedia, GameContent game)
    {
        var shelves = list.SceneObject.AddComponent<EncyclopediaShelves>();
        shelves._encyclopedia = encyclopedia;
        shelves._emojiData = game.ListOfEmojiData;
        shelves._groups = EraGroups.Build(game.Levels);
        shelves._headings = [.. shelves._groups.Select(group => Heading(engine, list, group.Name))];
        foreach (var emoji in shelves._groups.SelectMany(group => group.Emoji))
        {
            shelves._entries[emoji] = Entry(engine, $"Entry {emoji}", list);
        }

        var grid = list.SceneObject.AddComponent<ShelfGrid>();
        grid._shelves = shelves;
        grid._list = list;
        grid._rowPitch = RowPitch;
        grid._gap = ColumnPitch - SlotSize.X;
        grid.Arrange();
        return shelves;
    }

    private static Text Heading(Engine engine, RectTransform list, string era)
    {
        var rect = UiParts.Rect(engine, $"Shelf {era}", list, new Vector2(ViewSize.X - 40f, RowPitch - 40f), Vector2.Zero, new Vector2(0f, 1f));
        UiParts.Card(rect, Palette.Violet, 30f, 0f);
        return UiParts.Label(rect, era, 38f, Color.White);
    }

    private static InfoItem Entry(Engine engine, string name, Transform? parent = null)
    {
        var slot = (RectTransform)engine.CreateObject<RectTransform>(name, parent).Transform;
        slot.AnchorMin = slot.AnchorMax = new Vector2(0f, 1f);
        slot.SizeDelta = SlotSize;
        UiParts.Card(slot, Palette.Lavender, 28f, 0f).RaycastTarget = true;
        var item = slot.SceneObject.AddComponent<InfoItem>();
        // A long name breaks into two lines, as on the items, before it shrinks; the picture stays above them.
        item._icon = UiParts.Picture(UiParts.Rect(engine, "Icon", slot, new Vector2(IconSize), new Vector2(0f, 30f)));
        // The name spans the slot, which the grid widens when fewer entries stand a row, and takes its height
        // from the slot's foot up to the picture: on a small window the readable size needs all of it for two lines.
        var nameTop = 30f - (IconSize / 2f);
        var nameBox = UiParts.Rect(engine, "Name", slot, new Vector2(-4f, nameTop + (SlotSize.Y / 2f)), new Vector2(0f, (nameTop - (SlotSize.Y / 2f)) / 2f));
        nameBox.AnchorMin = new Vector2(0f, 0.5f);
        nameBox.AnchorMax = new Vector2(1f, 0.5f);
        item._name = UiParts.Label(nameBox, "", EntryNameSize, Palette.Ink);
        item._name.MaxLines = 2;
        return item;
    }
}
