using System.Numerics;
using EmojiEras.Platform.UI;

namespace Scenes;

/// <summary>
/// The play screen on the 1920 × 1080 canvas: the board and its game zone fill the left, under the goal
/// panel; the button panel stands on the right as a card of its own, with the level and era pills and
/// the gear above it. The board's corner tools keep their places relative to the board.
/// </summary>
internal static class LandscapeLayout
{
    private const float Margin = 14f;
    private const float PanelWidth = 850f;
    private const float GoalScale = 0.95f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    // The left column ends where the panel begins; the game zone is that column under the goal panel.
    private static readonly float ColumnLeft = (-SceneLayout.LandscapeCanvas.X / 2f) + Margin;
    private static readonly float ColumnRight = (SceneLayout.LandscapeCanvas.X / 2f) - (2f * Margin) - PanelWidth;
    private static readonly float ZoneTop = (SceneLayout.LandscapeCanvas.Y / 2f) - Margin - (MainScene.GoalPanelHeight * GoalScale) - Margin;
    private static readonly float ZoneBottom = (-SceneLayout.LandscapeCanvas.Y / 2f) + Margin;
    private static readonly Vector2 ZoneCentre = new((ColumnLeft + ColumnRight) / 2f, (ZoneTop + ZoneBottom) / 2f);

    public static void Add(SceneLayout layout, Parts parts)
    {
        var panelX = -Margin - (PanelWidth / 2f);
        layout.Add(parts.ButtonPanel, Placement.At(BottomRight, new Vector2(PanelWidth, ButtonPanel.Height), new Vector2(panelX, Margin + (ButtonPanel.Height / 2f))));
        var pillY = -Margin - (parts.Level.SizeDelta.Y / 2f);
        var columnLeft = -Margin - PanelWidth;
        layout.Add(parts.Level, Placement.At(TopRight, parts.Level.SizeDelta, new Vector2(columnLeft + (parts.Level.SizeDelta.X / 2f), pillY)));
        var eraWidth = PanelWidth - parts.Level.SizeDelta.X - SettingsParts.GearSize - (2f * Margin);
        var eraX = columnLeft + parts.Level.SizeDelta.X + Margin + (eraWidth / 2f);
        layout.Add(parts.Era, Placement.At(TopRight, new Vector2(eraWidth, parts.Era.SizeDelta.Y), new Vector2(eraX, pillY)));
        layout.Add(parts.Gear, Placement.At(TopRight, parts.Gear.SizeDelta, new Vector2(-Margin - (SettingsParts.GearSize / 2f), pillY)));

        var goalY = -Margin - (MainScene.GoalPanelHeight * GoalScale / 2f);
        layout.Add(parts.GoalPanel, Placement.At(new Vector2(0.5f, 1f), parts.GoalPanel.SizeDelta, new Vector2(ZoneCentre.X, goalY), GoalScale));
        // Tall from the goal panel down to the bottom edge, however tall the window makes the canvas.
        var band = (SceneLayout.LandscapeCanvas.Y / 2f) - ZoneTop;
        var stretch = new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Centre, new Vector2(ColumnRight - ColumnLeft, -(band + Margin)), new Vector2(ZoneCentre.X, (Margin - band) / 2f), 1f);
        layout.Add(parts.GameZone, stretch);

        // The board and its tools move as one: each tool keeps its offset from the board's centre.
        var boardFrom = parts.Board.AnchoredPosition;
        layout.Add(parts.Board, Placement.At(Centre, parts.Board.SizeDelta, ZoneCentre, parts.Board.LocalScale.X));
        foreach (var tool in new[] { parts.Hint, parts.Book, parts.Bin, parts.Reset })
        {
            layout.Add(tool, Placement.At(Centre, tool.SizeDelta, ZoneCentre + (tool.AnchoredPosition - boardFrom), tool.LocalScale.X));
        }
    }

    /// <summary>The parts of the play screen that the landscape arrangement moves.</summary>
    public sealed record Parts(
        RectTransform Level,
        RectTransform Era,
        RectTransform GoalPanel,
        RectTransform Board,
        RectTransform ButtonPanel,
        RectTransform GameZone,
        RectTransform Hint,
        RectTransform Book,
        RectTransform Bin,
        RectTransform Reset,
        RectTransform Gear);
}
