using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Items;
using MergeHelpers;
using SettingsSystem;
using SoundComponents;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// Wires the keyboard, the wheel and the right click to the play screen: which buttons Escape may
/// press, which list the wheel scrolls, which bin a right click throws into.
/// </summary>
internal static class DeskParts
{
    // One notch of the wheel moves the encyclopedia by one row of its snapping grid.
    private const float ListNotch = 130f;
    private const float BarWidth = 14f;

    public static DeskCommands Compose(SceneObject systems, GameSettings settings, SoundSystem sound, PauseComponent pause, RectTransform bin, PanelController panel, Encyclopedia encyclopedia, MergeHelper helper, LevelView view)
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
        Closes(encyclopedia._hideButton);
        if (encyclopedia.SceneObject.GetComponentInChildren<EntryCard>(includeInactive: true) is { } entry)
        {
            Closes(entry._closeButton);
        }

        Closes(helper._hintPanel._closeButton);
        if (view._levelCompleted?._closeButton is { } next)
        {
            Closes(next);
        }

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

    /// <summary>Lets Escape press this button while it shows.</summary>
    public static void Closes(Button button)
    {
        var closer = button.SceneObject.AddComponent<CloseOnEscape>();
        closer._isOpen = () => DeskCommands.Shows(button);
        closer._close = button.OnClick.Invoke;
    }

    /// <summary>Lets Escape end the new-element card's presentation early.</summary>
    public static void Closes(NewElementPanel card)
    {
        var closer = card.SceneObject.AddComponent<CloseOnEscape>();
        closer._isOpen = () => card.IsShowing;
        closer._close = card.Close;
    }
}
