using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace Scenes;

/// <summary>
/// A recipe on a paper card, as the hint panel and the new-element panel show it: a title, then
/// first + second = result across the middle, three tiles each with an icon and a name.
/// </summary>
internal static class RecipeCard
{
    public const float Width = 960f;
    public const float Radius = 56f;
    public const float Lift = 18f;
    private const float TileSpacing = 310f;

    /// <summary>Fills <paramref name="card"/>; returns the icons and names of first, second and result.</summary>
    public static (Image[] Icons, Text[] Names) Fill(Engine engine, RectTransform card, string title, float titleY)
    {
        UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(Width - 80f, 80f), new Vector2(0f, titleY)), title, 54f, Palette.VioletDeep);
        var tiles = Enumerable.Range(0, 3).Select(i => Tile(engine, card, (i - 1) * TileSpacing)).ToArray();
        Sign(engine, card, "+", -TileSpacing / 2f);
        Sign(engine, card, "=", TileSpacing / 2f);
        return ([.. tiles.Select(tile => tile.Icon)], [.. tiles.Select(tile => tile.Name)]);
    }

    private static (Image Icon, Text Name) Tile(Engine engine, RectTransform card, float x)
    {
        var (tile, icon, name) = UiParts.EmojiSlot(engine, card, "Emoji", new Vector2(230f, 240f), 140f);
        tile.AnchoredPosition = new Vector2(x, 0f);
        return (icon, name);
    }

    private static void Sign(Engine engine, RectTransform card, string sign, float x) =>
        UiParts.Label(UiParts.Rect(engine, sign, card, new Vector2(80f, 100f), new Vector2(x, 10f)), sign, 72f, Palette.Violet);
}
