using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using Utils;

namespace Scenes;

/// <summary>Shorthands for the scene's rectangles, panels and labels, sizes in canvas units.</summary>
internal static class UiParts
{
    /// <summary>The size of an emoji's name under its picture, readable at the smallest window.</summary>
    public const float NameSize = 40f;

    /// <summary>
    /// A list scrolled upright on a cream tray, in a viewport of <paramref name="view"/> pinned by its top edge
    /// at <paramref name="top"/> on the card, the list's resting place a local height of 0.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Viewport, RectTransform List) UprightList(Engine engine, RectTransform card, Vector2 view, float top, string name, Vector2 size)
    {
        var viewport = Rect(engine, "Viewport", card, view, new Vector2(0f, top));
        viewport.Pivot = new Vector2(0.5f, 1f);
        viewport.SceneObject.AddComponent<RectMask>();
        Card(viewport, Palette.Cream, 32f, 0f).RaycastTarget = true;
        var list = Rect(engine, name, viewport, size, Vector2.Zero, new Vector2(0.5f, 1f));
        list.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = list;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return (scroll, viewport, list);
    }

    public static RectTransform Rect(Engine engine, string name, Transform parent, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var rect = (RectTransform)engine.CreateObject<RectTransform>(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent, less the given margins.</summary>
    public static RectTransform Stretch(Engine engine, string name, Transform parent, float margin = 0f)
    {
        var rect = (RectTransform)engine.CreateObject<RectTransform>(name, parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * margin);
        return rect;
    }

    /// <summary>
    /// The room for a pill's label: the whole pill less <paramref name="margin"/> on every side, and at
    /// least a quarter of its height at each end, so a text shrunk to fit stops short of the round ends.
    /// </summary>
    public static RectTransform InsidePill(Engine engine, string name, RectTransform pill, float margin = 0f)
    {
        var rect = Stretch(engine, name, pill, margin);
        rect.SizeDelta = new Vector2(-Math.Max(pill.SizeDelta.Y / 2f, 2f * margin), -2f * margin);
        return rect;
    }

    /// <summary>A rounded card of the palette's paper with a soft shadow below it.</summary>
    public static Image Card(RectTransform rect, Color color, float radius, float lift = 10f)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowColor = lift > 0f ? Palette.Shadow : Color.Clear;
        image.ShadowOffset = new Vector2(0f, -lift);
        image.ShadowBlur = lift * 2.2f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The title along the top of a tall cream card (the book, the map, achievements, statistics), its box
    /// tall enough to take the largest text size from the card's top edge down to the counter row below it.
    /// </summary>
    public static Text SheetTitle(Engine engine, RectTransform card, string title) =>
        Label(Rect(engine, "Title", card, new Vector2(900f, 110f), new Vector2(0f, 705f)), title, 60f, Palette.VioletDeep);

    public static Text Label(RectTransform rect, string value, float size, Color color)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Wrap = false;
        text.MinPixelSize = ReadableText.MinPixels;
        return text;
    }

    /// <summary>The box grows to hold its label as drawn, with <paramref name="padding"/> beside the text, up to <paramref name="most"/> (0 for no limit).</summary>
    public static GrowToText Grows(RectTransform box, Text label, Vector2 padding, Vector2 most)
    {
        var grow = box.SceneObject.AddComponent<GrowToText>();
        grow.Label = label;
        grow.Padding = padding;
        grow.Most = most;
        return grow;
    }

    public static Image Picture(RectTransform rect)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A lavender slot showing one emoji: its picture above its name.</summary>
    public static (RectTransform Slot, Image Icon, Text Name) EmojiSlot(Engine engine, RectTransform parent, string name, Vector2 size, float iconSize)
    {
        var slot = Rect(engine, name, parent, size, Vector2.Zero);
        Card(slot, Palette.Lavender, 36f, 0f);

        // The name keeps room for two lines along the bottom; the picture takes the rest above it.
        var nameHeight = 2.3f * NameSize;
        var nameTop = (-size.Y / 2f) + nameHeight + 4f;
        var picture = Math.Min(iconSize, (size.Y / 2f) - nameTop - 8f);
        var icon = Picture(Rect(engine, "Icon", slot, new Vector2(picture), new Vector2(0f, ((size.Y / 2f) + nameTop) / 2f)));
        var label = Label(Rect(engine, "Name", slot, new Vector2(size.X - 4f, nameHeight), new Vector2(0f, nameTop - (nameHeight / 2f))), "", NameSize, Palette.Ink);
        label.MaxLines = 2;
        return (slot, icon, label);
    }
}
