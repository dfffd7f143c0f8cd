using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Utils;

namespace Scenes;

/// <summary>
/// The bin at the board's bottom-left corner and the desk reset at its bottom-right, just above the
/// button panel, where a dragged item passes on its way back and no goal sticker sits. Both lie over
/// the game zone, so the bin's lid still shows with an item held over it.
/// </summary>
internal static class DeskTools
{
    public static readonly Vector2 BinPosition = new(-452f, -52f);
    public static readonly Vector2 ResetPosition = new(452f, -52f);
    private const float Size = 112f;

    // A drop counts a little beyond the disc: aiming a dragged emoji is rougher than a tap.
    private const float DropArea = 150f;

    /// <summary>Builds both; the caller hands the reset its spawner once that exists.</summary>
    public static ResetDesk Build(Engine engine, RectTransform root, out RectTransform bin)
    {
        bin = Bin(engine, root);
        var holder = UiParts.Rect(engine, "Reset", root, new Vector2(Size), ResetPosition);
        var button = HintParts.RoundButton(engine, holder, "Button", Size, "reset", 68f);
        var reset = holder.SceneObject.AddComponent<ResetDesk>();
        reset._button = button;
        return reset;
    }

    private static RectTransform Bin(Engine engine, RectTransform root)
    {
        var bin = UiParts.Rect(engine, "Bin", root, new Vector2(Size), BinPosition);
        UiParts.Card(bin, Palette.Paper, Size / 2f, 8f);
        var picture = UiParts.Picture(UiParts.Rect(engine, "Icon", bin, new Vector2(70f), Vector2.Zero));
        var collider = bin.SceneObject.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(DropArea);
        bin.SceneObject.AddComponent<Rigidbody2D>();
        var garbage = bin.SceneObject.AddComponent<GarbageButton>();
        garbage._collider2D = collider;
        garbage._image = picture;
        garbage._close = garbage._open = SpriteAssets.Ui(engine, "bin");
        return bin;
    }
}
