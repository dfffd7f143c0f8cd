/*
 * Assembles the item tile in code as one root object with child objects for the icon, the name and
 * the partner ring. Create hands Build to a Template, the type that ItemSpawner and
 * PanelController clone their items from. Build works from the root outwards, because later steps
 * take what earlier ones made: the collider needs the item as its owner, and the animations need
 * the tile image and the collider. The private helpers each add one part and return the component
 * that Build wires into the item or its animation.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace Items;

/// <summary>
/// Builds the emoji tile: a rounded card with a soft shadow, the emoji's picture and its name below,
/// a trigger box the card's size, the three tween components and the pointer routing. A row of four
/// tiles with their spacing fits the narrowest panel limit.
/// </summary>
public static class ItemTemplate
{
    /// <summary>
    /// Also feeds the panel's row limit: PanelController sums the tiles' SizeDelta.X, so four tiles
    /// come to 800, and a row whose sum reaches the limit passes its last button on.
    /// </summary>
    public const float Width = 200f;
    public const float Height = 230f;
    public const float IconSize = 112f;
    public const float NameSize = 40f;
    /// <summary>
    /// The extra size over both sides together, so the ring stands 12 units off each edge.
    /// </summary>
    private const float PartnerRingGap = 24f;

    public static readonly Color TileColor = new(1f, 0.98f, 0.94f);
    public static readonly Color ErrorColor = new(1f, 0.45f, 0.42f);
    public static readonly Color HintColor = new(1f, 0.86f, 0.4f);
    public static readonly Color NameColor = new(0.24f, 0.22f, 0.3f);

    public static Template<Item> Create(Engine engine) => new(engine, Build);

    public static Item Build(Engine engine)
    {
        var root = engine.CreateObject<RectTransform>("Item");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(Width, Height);

        // Items grow into view from nothing.
        rect.LocalScale = Vector3.Zero;
        var tile = AddTile(root);
        var item = root.AddComponent<Item>();
        item._icon = AddIcon(engine, rect);
        item._text = AddName(engine, rect);
        var collider = root.AddComponent<BoxCollider2D>();
        // On this layer the box meets merge circles, other items and the zones, but not motes.
        collider.Layer = PlayLayers.Items;
        collider.Owner = item;
        root.AddComponent<Rigidbody2D>();
        item._boxCollider = root.AddComponent<UIBoxCollider>();
        root.AddComponent<SteadyBox>()._collider = collider;
        item._animation = AddAnimation(root, tile, collider);
        item._animation._partnerRing = AddPartnerRing(engine, rect);
        // ItemPointer forwards each event to its item without a null check, so the item must be
        // set here.
        root.AddComponent<ItemPointer>()._item = item;
        return item;
    }

    private static Image AddTile(SceneObject root)
    {
        var tile = root.AddComponent<Image>();
        tile.Color = TileColor;
        tile.CornerRadius = 32f;
        tile.ShadowColor = new Color(0f, 0f, 0f, 0.22f);
        tile.ShadowOffset = new Vector2(0f, -8f);
        tile.ShadowBlur = 14f;
        return tile;
    }

    private static Image AddIcon(Engine engine, RectTransform parent)
    {
        var icon = engine.CreateObject<RectTransform>("Icon", parent);
        var rect = (RectTransform)icon.Transform;
        rect.SizeDelta = new Vector2(IconSize);
        rect.AnchoredPosition = new Vector2(0f, 40f);
        var image = icon.AddComponent<Image>();
        // Lets a press on the picture reach the root, where ItemPointer listens; the name and the
        // ring do the same.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The name under the icon, as every tile has it.</summary>
    internal static Text AddName(Engine engine, RectTransform parent)
    {
        var name = engine.CreateObject<RectTransform>("Name", parent);
        var rect = (RectTransform)name.Transform;
        // Room for a name of two lines under the icon.
        rect.SizeDelta = new Vector2(Width - 16f, 2.3f * NameSize);
        // Measured from the tile's middle: -115 + 54 puts the name's centre at -61, and its
        // 92-unit height spans -107 to -15, just below the icon's lower edge at -16.
        rect.AnchoredPosition = new Vector2(0f, -(Height / 2f) + 54f);
        var text = name.AddComponent<Text>();
        text.FontSize = NameSize;
        text.Color = NameColor;
        text.Wrap = false;
        text.MaxLines = 2;
        text.MinPixelSize = ReadableText.MinPixels;
        text.RaycastTarget = false;
        return text;
    }

    private static SceneObject AddPartnerRing(Engine engine, RectTransform parent)
    {
        var ring = engine.CreateObject<RectTransform>("Partner ring", parent);
        ((RectTransform)ring.Transform).SizeDelta = new Vector2(Width + PartnerRingGap, Height + PartnerRingGap);
        var image = ring.AddComponent<Image>();
        image.Color = Color.Clear;
        // Half the gap is added to the tile's radius, 32 + 12 = 44, so the ring's corners run
        // parallel to the card's.
        image.CornerRadius = 32f + (PartnerRingGap / 2f);
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 8f;
        image.RaycastTarget = false;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// The error and hint tweens colour the same image, so both get the tile's own colour as their
    /// normal one; a new tile colour must reach all three places. The hint's normal size of 1
    /// likewise matches the full size ScaleAnimation shows the item at.
    /// </summary>
    private static ItemAnimation AddAnimation(SceneObject root, Image tile, Collider2D collider)
    {
        var scale = root.AddComponent<ScaleAnimation>();
        var error = root.AddComponent<ErrorAnimation>();
        error._image = tile;
        error._red = ErrorColor;
        error._normalColor = TileColor;
        var hint = root.AddComponent<HintAnimation>();
        hint._image = tile;
        hint._normalColor = TileColor;
        hint._hintColor = HintColor;
        hint._normalSize = 1f;
        hint._hintSize = 1.12f;
        hint._time = 0.5f;
        var animation = root.AddComponent<ItemAnimation>();
        animation._scaleAnimation = scale;
        animation._errorAnimation = error;
        animation._hintAnimation = hint;
        animation._collider2D = collider;
        return animation;
    }
}
