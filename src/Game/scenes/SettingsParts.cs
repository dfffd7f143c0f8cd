/*
 * Builds the gear button and the settings panel, and hands the finished controls to a
 * SettingsPanel, which gets the settings, sound, commands and language switch to act on. Gear
 * comes first, because Panel takes its button as the one that opens the card. Panel lays out the
 * main card from top to bottom, then adds three smaller cards under the same content: the reset
 * question, the language list and the accessibility rows. Small helpers place a row by its height
 * on the card and return its controls. No button is given a listener here.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using Languages;
using SettingsSystem;
using SoundComponents;
using Utils;

namespace Scenes;

/// <summary>
/// The gear at the top bar's right end, and the settings card it opens over everything: two volume
/// rows, mute, fullscreen, the guarded progress reset, and the version in the card's corner.
/// </summary>
internal static class SettingsParts
{
    public const float GearSize = 96f;
    /// <summary>
    /// Centres of the two columns on the main card, measured from its middle: names on the left,
    /// controls on the right.
    /// </summary>
    private const float RowLabelX = -230f;
    private const float ControlX = 170f;
    private static readonly Vector2 CardSize = new(860f, 1560f);

    /// <summary>The gear button on the top bar; it goes with the pills, under the game zone.</summary>
    public static Button Gear(Engine engine, RectTransform root, float y)
    {
        // Hung from the middle of the root's top edge. On a canvas 1080 wide the gear ends at 528,
        // 12 short of the right edge. The returned button sits on the disc inside this holder, so
        // moving the whole gear means moving the button's parent.
        var holder = UiParts.Rect(engine, "Settings", root, new Vector2(GearSize), new Vector2(480f, y), new Vector2(0.5f, 1f));
        var disc = UiParts.Rect(engine, "Button", holder, new Vector2(GearSize), Vector2.Zero);
        UiParts.Card(disc, Palette.Paper, GearSize / 2f, 8f).RaycastTarget = true;
        var cog = UiParts.Picture(UiParts.Rect(engine, "Icon", disc, new Vector2(60f), Vector2.Zero));
        cog.Sprite = ShapeTextures.Gear(96);
        cog.Color = Palette.Violet;
        return disc.SceneObject.AddComponent<Button>();
    }

    /// <summary>The settings card, shut; it goes above every other panel.</summary>
    public static SettingsPanel Panel(Engine engine, RectTransform root, Button gear, GameSettings settings, SoundSystem sound, DeskCommands commands, Action<string> switchLanguage)
    {
        var holder = UiParts.Stretch(engine, "Settings panel", root);
        var panel = holder.SceneObject.AddComponent<SettingsPanel>();
        panel._settings = settings;
        panel._sound = sound;
        panel._commands = commands;
        panel._open = gear;
        panel._switchLanguage = switchLanguage;
        // The component stays on the holder while everything visible goes under Content, so hiding
        // the content does not switch off the panel itself.
        var content = UiParts.Stretch(engine, "Content", holder);
        panel._content = content.SceneObject;
        var (modal, _, card) = PanelParts.Modal(engine, content, CardSize, Vector2.Zero, 60f, 20f);
        // Texts are looked up while building. Titles and row names are not handed to the panel, so
        // they keep the language that was current when the card was made.
        var words = Words.Of(engine);
        // The card reaches 780 up and down from its middle. Below the title the five rows stand
        // 150 apart, from 540 to -60, and the three pills 140 apart, from -210 to -490; a new row
        // means shifting those beneath it.
        UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(760f, 90f), new Vector2(0f, 690f)), words.Get(TextKeys.SettingsTitle), 64f, Palette.VioletDeep);
        (panel._musicDown, panel._music, panel._musicUp) = VolumeRow(engine, card, words.Get(TextKeys.SettingsMusic), 540f);
        (panel._effectsDown, panel._effects, panel._effectsUp) = VolumeRow(engine, card, words.Get(TextKeys.SettingsEffects), 390f);
        (panel._mute, panel._muteLabel) = SwitchRow(engine, card, words.Get(TextKeys.SettingsSound), 240f);
        (panel._fullscreen, panel._fullscreenLabel) = SwitchRow(engine, card, words.Get(TextKeys.SettingsFullscreen), 90f);
        (panel._language, panel._languageLabel) = SwitchRow(engine, card, words.Get(TextKeys.SettingsLanguage), -60f);
        panel._openAccess = Pill(engine, card, words.Get(TextKeys.SettingsAccessibility), new Vector2(0f, -210f), new Vector2(520f, 110f), Palette.Violet);
        panel._reset = Pill(engine, card, words.Get(TextKeys.SettingsReset), new Vector2(0f, -350f), new Vector2(520f, 110f), Palette.InkSoft);
        panel._close = IqParts.PillButton(engine, card, words.Get(TextKeys.CommonClose), new Vector2(0f, -490f));
        PanelParts.Register(modal, panel._close, PanelPause.Raised);
        Credits(engine, card);
        // Anchor and pivot are both the bottom right corner, so the offset is a plain margin: 44
        // in from the right and 16 up. With the text set to the right, a longer version grows
        // leftward.
        var version = UiParts.Rect(engine, "Version", card, new Vector2(360f, 44f), new Vector2(-44f, 16f), new Vector2(1f, 0f));
        version.Pivot = new Vector2(1f, 0f);
        panel._version = UiParts.Label(version, "", 30f, Palette.InkSoft);
        panel._version.HorizontalAlign = HorizontalAlign.Right;
        // The three cards that open over this one come last. They are children of the same
        // content, so hiding it hides them too.
        Confirm(engine, content, panel);
        LanguageList(engine, content, panel);
        AccessCard(engine, content, panel);
        return panel;
    }

    // Over the settings card: how the game is drawn and moved, each row with its switch.
    private static void AccessCard(Engine engine, RectTransform content, SettingsPanel panel)
    {
        // The holder is what the panel gets to show or hide, so the card goes with whatever the
        // modal builds around it.
        var holder = UiParts.Stretch(engine, "Accessibility", content);
        panel._access = holder.SceneObject;
        var (modal, _, card) = PanelParts.Modal(engine, holder, new Vector2(860f, 960f), Vector2.Zero, 56f, 18f);
        var words = Words.Of(engine);
        UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(760f, 80f), new Vector2(0f, 380f)), words.Get(TextKeys.SettingsAccessibility), 56f, Palette.VioletDeep);
        // Rows stand 140 apart, closer than on the main card, and labels 110 high leave 30 between
        // them.
        panel._textSize = AccessRow(engine, card, words.Get(TextKeys.SettingsTextSize), 230f);
        panel._reducedMotion = AccessRow(engine, card, words.Get(TextKeys.SettingsReducedMotion), 90f);
        panel._highContrast = AccessRow(engine, card, words.Get(TextKeys.SettingsHighContrast), -50f);
        panel._pauseUnfocused = AccessRow(engine, card, words.Get(TextKeys.SettingsPauseUnfocused), -190f);
        panel._closeAccess = IqParts.PillButton(engine, card, words.Get(TextKeys.CommonClose), new Vector2(0f, -360f));
        PanelParts.Register(modal, panel._closeAccess, PanelPause.Raised);
    }

    // A wrapping label for the long names, and a switch beside it.
    private static (Button Switch, Text Label) AccessRow(Engine engine, RectTransform card, string name, float y)
    {
        // The label spans -390 to 50 and the switch starts at 95, so a long name wraps to another
        // line before it reaches the switch.
        var label = UiParts.Label(UiParts.Rect(engine, name, card, new Vector2(440f, 110f), new Vector2(-170f, y)), name, 38f, Palette.Ink);
        label.HorizontalAlign = HorizontalAlign.Left;
        label.Wrap = true;
        var button = Pill(engine, card, "", new Vector2(235f, y), new Vector2(280f, 100f), Palette.Violet);
        // The pill is built with an empty label, which is fetched back here so the panel can write
        // the state on it. This relies on Pill putting a Text beneath the button.
        return (button, button.SceneObject.GetComponentInChildren<Text>()!);
    }

    // Over the settings card: every language, each named in itself, the one spoken now marked with a tick.
    private static void LanguageList(Engine engine, RectTransform content, SettingsPanel panel)
    {
        var holder = UiParts.Stretch(engine, "Languages", content);
        panel._languages = holder.SceneObject;
        var (modal, _, card) = PanelParts.Modal(engine, holder, new Vector2(820f, 900f), Vector2.Zero, 56f, 18f);
        var words = Words.Of(engine);
        UiParts.Label(UiParts.Rect(engine, "Title", card, new Vector2(740f, 80f), new Vector2(0f, 360f)), words.Get(TextKeys.SettingsLanguage), 56f, Palette.VioletDeep);
        var buttons = new List<(string, Button)>();
        for (var i = 0; i < Language.All.Count; i++)
        {
            var language = Language.All[i];
            // Compared by code with the language the words are in now. The mark is set at build
            // time and is not updated here when the language changes.
            var spoken = language.Code == words.Code;
            // Even indexes go left and odd ones right, two to a row: 0 at (-195, 220), 1 at (195,
            // 220), 2 at (-195, 85). Four rows end at -240; a ninth language would start a fifth,
            // reaching down to -375, past the centre of the close button at -350.
            var place = new Vector2(i % 2 == 0 ? -195f : 195f, 220f - (i / 2 * 135f));
            var button = Pill(engine, card, language.NativeName, place, new Vector2(375f, 110f), spoken ? Palette.VioletDeep : Palette.Violet);
            if (spoken)
            {
                var tick = UiParts.Picture(UiParts.Rect(engine, "Spoken", button.Transform, new Vector2(44f), new Vector2(-140f, 0f)));
                tick.Sprite = SpriteAssets.Ui(engine, "check");
            }

            // Each button is stored with its language's code, so the panel can tell which language
            // a press means without reading the label.
            buttons.Add((language.Code, button));
        }

        panel._languageButtons = [.. buttons];
        panel._closeLanguages = IqParts.PillButton(engine, card, words.Get(TextKeys.CommonClose), new Vector2(0f, -350f));
        PanelParts.Register(modal, panel._closeLanguages, PanelPause.Raised);
    }

    // The art's licence asks for its credit where players see it; the libraries are named beside it.
    private static void Credits(Engine engine, RectTransform card)
    {
        // The box spans -700 to -580, under the close button and above the version. The text wraps
        // within 760, so a longer credit adds lines, not width.
        var credits = UiParts.Label(UiParts.Rect(engine, "Credits", card, new Vector2(760f, 120f), new Vector2(0f, -640f)), Words.Of(engine).Get(TextKeys.SettingsCredits), 26f, Palette.InkSoft);
        credits.Wrap = true;
    }

    // Over the settings card: a second card that asks before the progress goes.
    private static void Confirm(Engine engine, RectTransform content, SettingsPanel panel)
    {
        var holder = UiParts.Stretch(engine, "Confirm reset", content);
        panel._confirm = holder.SceneObject;
        var (modal, _, card) = PanelParts.Modal(engine, holder, new Vector2(820f, 560f), Vector2.Zero, 56f, 18f);
        UiParts.Label(UiParts.Rect(engine, "Question", card, new Vector2(740f, 80f), new Vector2(0f, 170f)), Words.Of(engine).Get(TextKeys.SettingsResetQuestion), 56f, Palette.VioletDeep);
        var detail = UiParts.Label(UiParts.Rect(engine, "Detail", card, new Vector2(700f, 140f), new Vector2(0f, 40f)), Words.Of(engine).Get(TextKeys.SettingsResetDetail), 40f, Palette.Ink);
        detail.Wrap = true;
        // The button that confirms has the muted colour, the same as the reset pill on the main
        // card.
        panel._confirmReset = Pill(engine, card, Words.Of(engine).Get(TextKeys.SettingsResetConfirm), new Vector2(-190f, -170f), new Vector2(320f, 110f), Palette.InkSoft);
        // This helper takes a widest width and not a fixed size, so the size is set right after it
        // to 320 by 110, matching the confirm button. At -190 and 190 the two stand 60 apart.
        panel._cancelReset = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.SettingsCancel), new Vector2(190f, -170f), mostWidth: 360f);
        ((RectTransform)panel._cancelReset.Transform).SizeDelta = new Vector2(320f, 110f);
        // Cancel is registered where the other cards register their close button, so whatever the
        // modal does with that button leads to keeping the progress, not to the reset.
        PanelParts.Register(modal, panel._cancelReset, PanelPause.Raised);
    }

    private static (Button Down, Slider Bar, Button Up) VolumeRow(Engine engine, RectTransform card, string name, float y)
    {
        RowLabel(engine, card, name, y);
        // The buttons centre 190 to either side of the track, at -20 and 360. That leaves 20
        // between each button and the track, which spans 50 to 290, and 20 to the card's edge.
        var down = Pill(engine, card, "-", new Vector2(ControlX - 190f, y), new Vector2(100f, 100f), Palette.Violet);
        var up = Pill(engine, card, "+", new Vector2(ControlX + 190f, y), new Vector2(100f, 100f), Palette.Violet);
        var track = UiParts.Rect(engine, "Track", card, new Vector2(240f, 36f), new Vector2(ControlX, y));
        UiParts.Card(track, Palette.Lavender, 18f, 0f);
        var fill = UiParts.Picture(UiParts.Stretch(engine, "Fill", track));
        // Drawn at the track's own size, 240 by 36, so the round ends match. Resizing the track
        // means changing these numbers as well.
        fill.Sprite = ShapeTextures.Pill(240, 36);
        fill.Color = Palette.Violet;
        // The slider sits on the track, whose rectangle is the full range, and works the stretched
        // picture as its fill.
        var bar = track.SceneObject.AddComponent<Slider>();
        bar.Fill = fill;
        return (down, bar, up);
    }

    private static (Button Switch, Text Label) SwitchRow(Engine engine, RectTransform card, string name, float y)
    {
        RowLabel(engine, card, name, y);
        // Centred on the same column as the volume controls, from 0 to 340. The empty label is
        // fetched from the button so the panel can write the current state there.
        var button = Pill(engine, card, "", new Vector2(ControlX, y), new Vector2(340f, 100f), Palette.Violet);
        return (button, button.SceneObject.GetComponentInChildren<Text>()!);
    }

    private static void RowLabel(Engine engine, RectTransform card, string name, float y)
    {
        // The box ends at -80, 10 short of the volume row's minus button. The text neither wraps
        // nor gets a line limit here, so a long translation has 300 to fit in.
        var label = UiParts.Label(UiParts.Rect(engine, name, card, new Vector2(300f, 80f), new Vector2(RowLabelX, y)), name, 46f, Palette.Ink);
        label.HorizontalAlign = HorizontalAlign.Left;
    }

    private static Button Pill(Engine engine, RectTransform card, string label, Vector2 position, Vector2 size, Color color)
    {
        // An empty label cannot name the object, so such a pill is called Switch.
        var rect = UiParts.Rect(engine, label.Length == 0 ? "Switch" : label, card, size, position);
        UiParts.Card(rect, color, size.Y / 2f, 6f).RaycastTarget = true;
        // A single character, such as plus or minus, is drawn at 64 to fill its round button;
        // other labels get 44, as do empty ones that are written later.
        UiParts.Label(UiParts.InsidePill(engine, "Label", rect), label, label.Length == 1 ? 64f : 44f, Color.White);
        return rect.SceneObject.AddComponent<Button>();
    }
}
