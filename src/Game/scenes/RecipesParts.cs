/*
 * Builds the page that lists recipes and the tab that opens it. Compose gets a sheet from
 * RecordParts.Sheet, adds a RecipesView to it, hands that view its list, its empty note and a
 * template for lines, then puts the tab on the encyclopedia's card. The encyclopedia must already
 * have its card and a RecipeLog on its own object, since both are taken without a null check. A
 * press on the tab calls the sheet's Show.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Languages;
using Modes;
using Utils;

namespace Scenes;

/// <summary>The encyclopedia's "Recipes" tab beside its counter, and the page it opens: every recipe found, A + B = C.</summary>
internal static class RecipesParts
{
    private const float Pitch = 120f;
    private static readonly Vector2 ViewSize = new(920f, 9f * 130f);

    public static (ModeSheet Sheet, ScrollRect List) Compose(Engine engine, RectTransform root, GameContent content, Encyclopedia encyclopedia)
    {
        var (sheet, card) = RecordParts.Sheet(engine, root, "Recipes", Words.Of(engine).Get(TextKeys.RecipesTitle));
        var view = sheet.SceneObject.AddComponent<RecipesView>();
        view._log = encyclopedia.SceneObject.GetComponent<RecipeLog>()!;
        view._emojiData = content.ListOfEmojiData;
        view._pitch = Pitch;
        var (scroll, viewport, list) = UiParts.UprightList(engine, card, ViewSize, 600f, "Lines", ViewSize);
        view._list = list;
        view._empty = UiParts.Label(UiParts.Rect(engine, "None yet", viewport, new Vector2(860f, 60f), new Vector2(0f, -80f), new Vector2(0.5f, 1f)), Words.Of(engine).Get(TextKeys.RecipesNone), 34f, Palette.InkSoft);
        // Line is passed as a method and not called here, so the template decides when a line is
        // made. Line itself gives its object no parent and no position.
        view._line = new Template<RecipeLine>(engine, Line);
        sheet._refresh = view.Refresh;
        Tab(engine, (RectTransform)encyclopedia._card!.Transform, sheet);
        return (sheet, scroll);
    }

    private static void Tab(Engine engine, RectTransform card, ModeSheet recipes)
    {
        var rect = UiParts.Rect(engine, "Recipes tab", card, new Vector2(260f, 64f), new Vector2(330f, 620f));
        UiParts.Card(rect, Palette.Lavender, 32f, 4f).RaycastTarget = true;
        UiParts.Label(UiParts.Stretch(engine, "Label", rect), Words.Of(engine).Get(TextKeys.RecipesTitle), 32f, Palette.VioletDeep).RaycastTarget = false;
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(recipes.Show);
    }

    private static RecipeLine Line(Engine engine)
    {
        var rect = (RectTransform)engine.CreateObject<RectTransform>("Recipe").Transform;
        // Equal anchors make SizeDelta the line's real size, 890 by 106, and (0, 1) measures its
        // position from the parent's top left corner. The 14 taken off the pitch of 120 is the gap
        // between lines.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(ViewSize.X - 30f, Pitch - 14f);
        UiParts.Card(rect, Palette.Lavender, 30f, 0f);
        var line = rect.SceneObject.AddComponent<RecipeLine>();
        line._icons = new Image[3];
        line._names = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // The slots centre on -300, 0 and 300. In the middle one the icon spans -127 to -63
            // and the name -55 to 125, which leaves 130 to 170 free for the equals sign.
            var x = (i - 1) * 300f;
            line._icons[i] = UiParts.Picture(UiParts.Rect(engine, $"Icon {i + 1}", rect, new Vector2(64f), new Vector2(x - 95f, 0f)));
            line._names[i] = UiParts.Label(UiParts.Rect(engine, $"Name {i + 1}", rect, new Vector2(180f, 70f), new Vector2(x + 35f, 0f)), "", 28f, Palette.Ink);
            line._names[i].MaxLines = 2;
            line._names[i].HorizontalAlign = HorizontalAlign.Left;
        }

        UiParts.Label(UiParts.Rect(engine, "Plus", rect, new Vector2(40f, 60f), new Vector2(-150f, 0f)), "+", 44f, Palette.Violet);
        UiParts.Label(UiParts.Rect(engine, "Equals", rect, new Vector2(40f, 60f), new Vector2(150f, 0f)), "=", 44f, Palette.Violet);
        return line;
    }
}
