using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace Modes;

/// <summary>One level on the map: its number, its best stars, a lock until the campaign gets there.</summary>
public sealed record MapTile(int Level, Button Button, Image Card, Text Number, Image[] Stars, Image Lock)
{
    public void Show(MapTileState state, int stars)
    {
        Number.Value = (Level + 1).ToString(CultureInfo.InvariantCulture);
        Card.Color = state switch
        {
            MapTileState.Here => Palette.Violet,
            MapTileState.Done => Palette.Lavender,
            _ => Palette.Tray,
        };
        Number.Color = state == MapTileState.Here ? Color.White : state == MapTileState.Locked ? Palette.InkSoft : Palette.VioletDeep;
        Button.Interactable = state != MapTileState.Locked;

        // A locked level takes no press, so the focus ring passes it by rather than stopping on it.
        Button.Enabled = state != MapTileState.Locked;
        Lock.SceneObject.SetActive(state == MapTileState.Locked);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].SceneObject.SetActive(state != MapTileState.Locked);
            Stars[i].Color = i < stars ? Palette.Gold : Palette.VioletLight.WithAlpha(0.4f);
        }
    }
}
