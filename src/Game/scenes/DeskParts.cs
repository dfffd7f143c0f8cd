using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Items;
using SettingsSystem;
using SoundComponents;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// Wires the keyboard, the wheel and the right click to the play screen: which list the wheel
/// scrolls, which bin a right click throws into. What Escape presses each panel registers as it is
/// built (<see cref="PanelParts"/>).
/// </summary>
internal static class DeskParts
{
    // One notch of the wheel moves the encyclopedia by one row of its snapping grid.
    private const float ListNotch = 130f;
    private const float BarWidth = 14f;

    public static DeskCommands Compose(SceneObject systems, GameSettings settings, SoundSystem sound, PauseComponent pause, RectTransform bin, PanelController panel, Encyclopedia encyclopedia)
    {
        var commands = systems.AddComponent<DeskCommands>();
        commands._sound = sound;
        commands._settings = settings;
        commands._bin = bin.SceneObject.GetComponent<GarbageButton>()!;
        commands._pager = panel._scroll;
        commands._pause = pause;
        var list = encyclopedia.SceneObject.GetComponentInChildren<ScrollRect>(includeInactive: true)!;
        commands._lists = [(list, ListNotch)];
        Bar(systems.Engine, list);
        return commands;
    }

    // A slim violet bar inside the list's right edge, over the slots, taking no presses.
    private static void Bar(Engine engine, ScrollRect list)
    {
        var view = list.Viewport!;
        var track = (RectTransform)engine.CreateObject<RectTransform>("Scroll bar", view).Transform;
        track.AnchorMin = new Vector2(1f, 0f);
        track.AnchorMax = Vector2.One;
        track.SizeDelta = new Vector2(BarWidth, -2f * BarWidth);
        track.AnchoredPosition = new Vector2(-BarWidth, 0f);
        UiParts.Card(track, Palette.VioletLight.WithAlpha(0.35f), BarWidth / 2f, 0f);
        var thumb = UiParts.Rect(engine, "Thumb", track, new Vector2(BarWidth, BarWidth), Vector2.Zero);
        UiParts.Card(thumb, Palette.Violet, BarWidth / 2f, 0f);
        var bar = view.SceneObject.AddComponent<ScrollBar>();
        bar._scroll = list;
        bar._track = track;
        bar._thumb = thumb;
    }
}
