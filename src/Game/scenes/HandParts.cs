using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Hand;
using Items;
using LevelComponents;
using SettingsSystem;
using UI;
using Utils;

namespace Scenes;

/// <summary>The hand's parts and the looks of its cues: the refused-drop cross and line, the pick ring.</summary>
internal static class HandParts
{
    private const float MarkSize = 104f;
    private const float RingGap = 14f;
    private static readonly Vector2 LineSize = new(760f, 88f);

    /// <summary>Click play: the picker with its ring over the field, and the pointer's glue to it.</summary>
    public static Picker Clicks(Engine engine, RectTransform notices, SceneObject systems, ItemSpawner spawner, ILevelOnField level, PauseComponent pause, RectTransform zone, RectTransform bin, RectTransform[] avoid)
    {
        var ring = UiParts.Rect(engine, "Pick ring", notices, new Vector2(ItemTemplate.Width, ItemTemplate.Height) + new Vector2(2f * RingGap), Vector2.Zero);
        var outline = UiParts.Picture(ring);
        outline.Color = Color.Clear;
        outline.CornerRadius = 32f + RingGap;
        outline.OutlineColor = Palette.Violet;
        outline.OutlineWidth = 9f;
        var picker = systems.AddComponent<Picker>();
        picker._spawner = spawner;
        picker._zone = zone;
        picker._bin = bin.SceneObject.GetComponent<GarbageButton>()!;
        picker._ring = ring;
        picker._avoid = [bin, .. avoid];
        picker._level = level;
        var clicks = systems.AddComponent<ClickPlay>();
        clicks._picker = picker;
        clicks._spawner = spawner;
        clicks._pause = pause;
        return picker;
    }

    /// <summary>Keys and the pad: the focus ring, over everything else on the screen, the focus that moves it and the pad's mapping onto it.</summary>
    public static KeyFocus Keys(Engine engine, RectTransform root, SceneObject systems, Picker picker, PanelController panel, DeskCommands desk, SettingsPanel settings, Button gear, Encyclopedia encyclopedia)
    {
        var ring = UiParts.Rect(engine, "Focus ring", root, new Vector2(100f), Vector2.Zero);
        var dark = UiParts.Picture(ring);
        dark.Color = Color.Clear;
        dark.CornerRadius = 36f;
        dark.OutlineColor = Palette.Ink;
        dark.OutlineWidth = 14f;
        var light = UiParts.Picture(UiParts.Stretch(engine, "Light", ring, 4f));
        light.Color = Color.Clear;
        light.CornerRadius = 32f;
        light.OutlineColor = Palette.Gold;
        light.OutlineWidth = 6f;
        var focus = systems.AddComponent<KeyFocus>();
        focus._picker = picker;
        focus._bin = picker._bin;
        focus._pager = panel._scroll;
        focus._ring = ring;
        focus._spawner = picker._spawner;
        focus._encyclopedia = encyclopedia;
        focus._desk = desk;
        focus._cursor = Cursor(engine, systems, picker);
        var pad = systems.AddComponent<PadPlay>();
        pad._focus = focus;
        pad._picker = picker;
        pad._desk = desk;
        pad._settings = settings;
        pad._gear = gear;
        return focus;
    }

    // The faint copy of the picked tile where keys would put it: over the field and the tutorial's guide line, under the pick ring and the focus ring.
    private static FieldCursor Cursor(Engine engine, SceneObject systems, Picker picker)
    {
        var ghost = UiParts.Rect(engine, "Spot ghost", picker._ring.Parent!, new Vector2(ItemTemplate.Width, ItemTemplate.Height), Vector2.Zero);
        ghost.SiblingIndex = picker._ring.SiblingIndex;
        var tile = UiParts.Picture(ghost);
        // Paper nearly whole, so no line under the spot shows through; the faded picture and name say it is not there yet.
        tile.Color = ItemTemplate.TileColor.WithAlpha(0.9f);
        tile.CornerRadius = 32f;
        tile.OutlineColor = Palette.Violet.WithAlpha(0.7f);
        tile.OutlineWidth = 5f;
        var icon = UiParts.Picture(UiParts.Rect(engine, "Icon", ghost, new Vector2(ItemTemplate.IconSize), new Vector2(0f, 40f)));
        icon.Color = Color.White.WithAlpha(0.5f);
        var name = ItemTemplate.AddName(engine, ghost);
        name.Color = ItemTemplate.NameColor.WithAlpha(0.6f);
        var cursor = systems.AddComponent<FieldCursor>();
        cursor._picker = picker;
        cursor._ghost = ghost;
        cursor._icon = icon;
        cursor._name = name;
        return cursor;
    }

    public static FailureNotice Failure(Engine engine, RectTransform notices, SceneObject systems, ItemSpawner spawner, ListOfEmojiData emojiData)
    {
        var holder = UiParts.Stretch(engine, "Refused drop", notices);
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        var mark = UiParts.Rect(engine, "Cross", holder, new Vector2(MarkSize), Vector2.Zero);
        var disc = UiParts.Card(mark, Palette.Paper, MarkSize / 2f, 6f);
        disc.OutlineColor = Palette.Ink;
        disc.OutlineWidth = 5f;
        var cross = UiParts.Picture(UiParts.Rect(engine, "Stroke", mark, new Vector2(MarkSize * 0.5f), Vector2.Zero));
        cross.Sprite = ShapeTextures.Cross(64, 13f);
        cross.Color = Palette.Ink;
        var line = UiParts.Rect(engine, "Line", holder, LineSize, Vector2.Zero);
        UiParts.Card(line, Palette.Ink.WithAlpha(0.92f), LineSize.Y / 2f, 8f);
        var text = UiParts.Label(UiParts.Stretch(engine, "Text", line, 12f), "", 40f, Color.White);
        text.RaycastTarget = false;
        var notice = systems.AddComponent<FailureNotice>();
        notice._spawner = spawner;
        notice._emojiData = emojiData;
        notice._group = group;
        notice._mark = mark;
        notice._line = line;
        notice._text = text;
        return notice;
    }
}
