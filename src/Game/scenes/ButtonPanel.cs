using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using Items;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The paged button panel along the bottom of the screen. The whole card is the start zone: a trigger
/// box with no item on it, so a free item dropped back over it is thrown away. Pages slide sideways
/// under a mask; the dots below say which page shows.
/// </summary>
internal static class ButtonPanel
{
    public const float RowHeight = 236f;
    public const float RowSpacing = 8f;
    public const float DotsHeight = 44f;
    public const float TopGap = 24f;
    public const float BottomGap = DotsHeight + 6f;
    public const float Height = (3f * RowHeight) + (2f * RowSpacing) + TopGap + BottomGap;

    public static PanelController Build(Engine engine, RectTransform root, Template<Item> items)
    {
        var area = (RectTransform)engine.CreateObject<RectTransform>("Button panel", root).Transform;
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0f);
        area.SizeDelta = new Vector2(0f, Height);

        // Centred on its own pivot, so that the start zone's box covers the whole card.
        area.AnchoredPosition = new Vector2(0f, Height / 2f);
        var card = UiParts.Card(area, Palette.Tray, 60f, 16f);
        card.RaycastTarget = true;
        Handle(engine, area);
        area.SceneObject.AddComponent<BoxCollider2D>();
        area.SceneObject.AddComponent<Rigidbody2D>();
        area.SceneObject.AddComponent<UIBoxCollider>();

        var viewport = (RectTransform)engine.CreateObject<RectTransform>("Viewport", area).Transform;
        viewport.AnchorMin = new Vector2(0f, 0f);
        viewport.AnchorMax = Vector2.One;
        viewport.SizeDelta = new Vector2(0f, -(TopGap + BottomGap));
        viewport.AnchoredPosition = new Vector2(0f, (BottomGap - TopGap) / 2f);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = engine.CreateObject<RectTransform>("Content", viewport);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)content.Transform;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        var pager = viewport.SceneObject.AddComponent<PagedScrollView>();

        var panel = area.SceneObject.AddComponent<PanelController>();
        panel._itemTemplate = items;
        panel._frameTemplate = Pages(engine);
        panel._scrollRect = scroll;
        panel._scroll = pager;
        panel._pagination = Pagination(engine, area, pager);
        return panel;
    }

    // The little grip along the top edge that makes the panel read as a sheet the emoji come out of.
    private static void Handle(Engine engine, RectTransform area)
    {
        var grip = UiParts.Rect(engine, "Grip", area, new Vector2(120f, 12f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        UiParts.Card(grip, Palette.VioletLight.WithAlpha(0.7f), 6f, 0f);
    }

    private static PaginationController Pagination(Engine engine, RectTransform area, PagedScrollView pager)
    {
        var dots = UiParts.Rect(engine, "Page dots", area, new Vector2(600f, DotsHeight), new Vector2(0f, (DotsHeight / 2f) + 4f), new Vector2(0.5f, 0f));
        var row = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 22f;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        var pagination = area.SceneObject.AddComponent<PaginationController>();
        pagination._toggleTemplate = Dots(engine);
        pagination._container = dots.SceneObject;
        pagination._scroll = pager;
        return pagination;
    }

    // The rows and pages of the shared templates, centred on the panel rather than hugging its left edge.
    private static Template<Frame> Pages(Engine engine)
    {
        var rows = new Template<Block>(engine, e =>
        {
            var block = BlockTemplate.Build(e);
            block.Layout.ChildAlignment = ChildAlignment.MiddleCenter;
            ((RectTransform)block.Transform).SizeDelta = new Vector2(BlockTemplate.Width, RowHeight);
            return block;
        });
        return new Template<Frame>(engine, e =>
        {
            var frame = FrameTemplate.Build(e, rows);
            frame._group.ChildAlignment = ChildAlignment.UpperCenter;
            frame._group.Spacing = RowSpacing;
            return frame;
        });
    }

    // The page dots in the violet of the palette: a pale ring, lit in full violet on the shown page.
    private static Template<Toggle> Dots(Engine engine) => new(engine, e =>
    {
        var toggle = ToggleTemplate.Build(e);
        toggle.GetComponent<Image>()!.Color = Palette.VioletLight.WithAlpha(0.55f);
        if (toggle.Graphic is Image lit)
        {
            lit.Color = Palette.Violet;
        }

        return toggle;
    });
}
