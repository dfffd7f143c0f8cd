namespace EmojiEras.Game.Tests.Layers;

/// <summary>
/// The layers of the game's folders, bottom first: a folder may name types of the folders on lower rows
/// only, never of its own row or a higher one, so no two folders can ever lean on each other. A
/// subfolder belongs to its folder's row unless it has a row of its own. A new folder goes on the
/// lowest row above everything it uses (a new row where none fits); tools/layers.py redraws the
/// picture in docs/architecture.md from these rows.
/// </summary>
internal static class FolderLayers
{
    public static readonly string[][] Rows =
    [
        ["content", "analytics", "settings"],
        ["events", "language"],
        ["sound", "ui_util"],
        ["playfield"],
        ["levels", "playfield/lines"],
        ["progress"],
        ["desk", "progress_systems"],
        ["presentation", "hand"],
        ["hints", "tutorial"],
        ["flow"],
        ["dev", "modes"],
        ["scenes"],
    ];
}
