using System.Numerics;
using Content;
using DevTools;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using EraComponents;
using IQSystem;
using Items;
using Languages;
using LevelComponents;
using MergeHelpers;
using SaveSaveSystem;
using SettingsSystem;
using SoundComponents;
using Tutors;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The play screen on the 1080 × 1920 canvas, top to bottom: the level number and era, the goal panel,
/// the level's board, the paged button panel. Free items live in the game zone above all of these; the
/// pause frame and the completed-level card lie over everything. Every reference the components need
/// is set here, inside the composition scope, before any creation hook runs.
/// </summary>
public static class MainScene
{
    internal const float TopBarHeight = 124f;
    internal const float GoalPanelHeight = 210f;
    internal const float BoardCentreY = 205f;
    internal const float BoardScale = 0.92f;
    internal const int GoalSlots = 4;
    private const float PillHeight = 96f;
    private const float PillMargin = (TopBarHeight - PillHeight) / 2f;

    public static void Compose(Engine engine, GameContent content, GameSettings settings, string? open = null, Action<string>? switchLanguage = null)
    {
        var camera = engine.CreateCamera();
        var canvasObject = engine.CreateObject<RectTransform>("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var layout = canvasObject.AddComponent<SceneLayout>();
        layout._canvas = canvas;
        var root = (RectTransform)canvasObject.Transform;

        var backdrop = UiParts.Stretch(engine, "Background", root);
        var background = backdrop.SceneObject.AddComponent<GradientBackground>();
        Bubbles(engine, backdrop);
        var board = UiParts.Rect(engine, "Board", root, new Vector2(1080f, 760f), new Vector2(0f, BoardCentreY));
        board.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        var era = TopBar(engine, root, out var levelLabel);
        var gear = SettingsParts.Gear(engine, root, -PillMargin - (PillHeight / 2f));
        var view = GoalPanel(engine, root, content, levelLabel);
        view._background = background;
        var items = LineParts.Compose(engine, root, content.RulesOfMerge);
        var panel = ButtonPanel.Build(engine, root, items);
        var hint = HintParts.Button(engine, root);
        var book = EncyclopediaParts.Book(engine, root);
        var gameZone = GameZone(engine, root);
        var reset = DeskTools.Build(engine, root, out var bin);

        // The toast, the era banner and the tips never stop play, so every card and the pause frame
        // lie over them: a tip that comes up as the book opens stays behind the page being read.
        var notices = UiParts.Stretch(engine, "Notices", root);
        var pauseFrame = PauseFrame(engine, root);
        var helper = HintParts.Finder(engine, root, content.RulesOfMerge, content.ListOfEmojiData);
        var encyclopedia = EncyclopediaParts.Panel(engine, root, content, book);

        var systems = engine.CreateObject("Systems");
        systems.AddComponent<ScreenAnalyzer>();
        systems.AddComponent<MouseData>()._camera = camera;
        var pause = systems.AddComponent<PauseComponent>();
        pause._pauseFrame = pauseFrame;
        var sound = SoundParts.Compose(systems);
        var spawner = SpawnerParts.Compose(systems, content.RulesOfMerge, content.ListOfEmojiData, gameZone, items, panel);
        reset._itemSpawner = spawner;
        HintParts.Chain(engine, helper, hint, spawner);
        var reach = systems.AddComponent<ItemsInReach>();
        reach._spawner = spawner;
        reach._zone = gameZone;
        var flow = FlowParts.Compose(systems, content, view, board, spawner, helper, encyclopedia);
        // After the era system: handlers of the next level run in subscription order, and the label
        // must read the era once it has been worked out for the level just loaded.
        systems.AddComponent<LevelAgeName>()._text = era;
        TutorialParts.Caption(flow.Tutor, flow.Presenter, content.RulesOfMerge, content.ListOfEmojiData, board);
        AddDevTools(systems, content, flow.Presenter, panel, spawner);
        CompletionParts.Compose(root, content, flow.Iq, view);
        NewElementParts.Build(engine, root, content.ListOfEmojiData);
        NoticeParts.Toast(engine, notices, systems, encyclopedia, flow.Presenter, content.ListOfEmojiData, view.Transform);
        NoticeParts.Banner(engine, notices, systems, content, EraGroups.Build(content.Levels), board, view._levelCompleted!._hide);
        NoticeParts.Tips(engine, notices, systems, encyclopedia, spawner, new()
        {
            [OneTimeTips.Hint] = hint.Transform,
            [OneTimeTips.Book] = book.Transform,
            [OneTimeTips.Bin] = bin,
            [OneTimeTips.Reset] = reset.Transform,
        });
        CampaignParts.Build(engine, root, systems, content.Levels, encyclopedia, flow.Iq);
        HandParts.Failure(engine, notices, systems, spawner, content.ListOfEmojiData);
        GoalFlightParts.Build(engine, notices, systems, flow.Presenter, view, spawner, content.ListOfEmojiData);
        var picker = HandParts.Clicks(engine, notices, systems, spawner, flow.Presenter, pause, gameZone, bin, [(RectTransform)reset.Transform, (RectTransform)hint.Transform, (RectTransform)book.Transform.Parent!]);
        NoticeParts.FieldFull(engine, notices, systems, spawner, board);

        var commands = DeskParts.Compose(systems, settings, sound, pause, bin, panel, encyclopedia);
        var settingsPanel = SettingsParts.Panel(engine, root, gear, settings, sound, commands, switchLanguage ?? (_ => { }));
        AddSaveNotice(engine, root, systems);
        ModeParts.Compose(engine, root, notices, systems, content, encyclopedia, commands, gear, flow.Presenter, levelLabel, era, hint.Transform, view._levelCompleted!._closeButton!, open);

        layout._reach = reach;
        layout._buttonPanel = (RectTransform)panel.Transform;
        layout._startZone = panel.GetComponent<UIBoxCollider>()!;
        LandscapeLayout.Add(layout, new LandscapeLayout.Parts(
            Level: (RectTransform)levelLabel.Transform.Parent!,
            Era: (RectTransform)era.Transform.Parent!,
            GoalPanel: (RectTransform)view.Transform,
            Board: board,
            ButtonPanel: (RectTransform)panel.Transform,
            GameZone: gameZone,
            Hint: (RectTransform)hint.Transform,
            Book: (RectTransform)book.Transform.Parent!,
            Bin: bin,
            Reset: (RectTransform)reset.Transform,
            Gear: (RectTransform)gear.Transform.Parent!));

        // Made last, so the focus ring lies over every card it may stand on.
        HandParts.Keys(engine, root, systems, picker, panel, commands, settingsPanel, gear, encyclopedia);
        NoticeParts.HoldUnderPanels(engine);
        Wiring.Check(engine);
    }

    // Free items live here: the band between the goal panel and the button panel, as wide as the window.
    private static RectTransform GameZone(Engine engine, RectTransform root)
    {
        var zone = UiParts.Stretch(engine, "Game zone", root);
        var top = TopBarHeight + GoalPanelHeight;
        zone.SizeDelta = new Vector2(0f, -(top + ButtonPanel.Height));
        zone.AnchoredPosition = new Vector2(0f, (ButtonPanel.Height - top) / 2f);
        return zone;
    }

    // Over everything near the top, so the notice reads before the first move.
    private static void AddSaveNotice(Engine engine, RectTransform root, SceneObject systems)
    {
        // Hung from its top edge: the notice sets the card's height to its lines.
        const float padding = 30f;
        var panel = UiParts.Rect(engine, "Save notice", root, new Vector2(980f, 220f), new Vector2(0f, -TopBarHeight - 20f), new Vector2(0.5f, 1f));
        panel.Pivot = new Vector2(0.5f, 1f);
        UiParts.Card(panel, Palette.Ink.WithAlpha(0.92f), 36f, 8f);
        var text = UiParts.Label(UiParts.Stretch(engine, "Text", panel, padding), "", 34f, Color.White);
        text.Wrap = true;
        var notice = systems.AddComponent<SaveNotice>();
        notice._panel = panel.SceneObject;
        notice._text = text;
        notice._padding = padding;
    }

    // Idle unless a developer calls them; the desktop reaches them only behind its developer switch.
    private static void AddDevTools(SceneObject systems, GameContent content, LevelPresenter presenter, PanelController panel, ItemSpawner spawner)
    {
        var cheats = systems.AddComponent<Cheats>();
        cheats._levelPresenter = presenter;
        cheats._panel = panel;
        cheats._data = content.ListOfEmojiData;
        cheats._spawner = spawner;
        systems.AddComponent<Test>()._levels = content.Levels;
    }

    // Soft light discs over the gradient, so the sky behind the board has some depth.
    private static void Bubbles(Engine engine, RectTransform backdrop)
    {
        (float X, float Y, float Size, float Alpha)[] bubbles =
        [
            (-400f, 330f, 560f, 0.4f), (430f, 60f, 400f, 0.35f), (-240f, -150f, 240f, 0.3f), (330f, 440f, 200f, 0.35f),
        ];
        foreach (var (x, y, size, alpha) in bubbles)
        {
            var disc = UiParts.Rect(engine, "Bubble", backdrop, new Vector2(size), new Vector2(x, y));
            var glow = UiParts.Picture(disc);
            glow.Color = Color.Clear;
            glow.CornerRadius = size / 2f;
            glow.ShadowColor = Color.White.WithAlpha(alpha);
            glow.ShadowBlur = size * 0.45f;
        }
    }

    // The level pill on the left, the era pill on the right; returns the era's label. A label stops short
    // of its pill's round ends, so a long mode or era name ("TAGESRÄTSEL") shrinks before it reaches them.
    private static Text TopBar(Engine engine, RectTransform root, out Text levelLabel)
    {
        var top = new Vector2(0.5f, 1f);
        var y = -PillMargin - (PillHeight / 2f);
        var level = UiParts.Rect(engine, "Level", root, new Vector2(300f, PillHeight), new Vector2(-340f, y), top);
        UiParts.Card(level, Palette.Violet, 48f, 8f);
        levelLabel = UiParts.Label(PillLabelRect(engine, level), Words.Of(engine).Format(TextKeys.LevelPill, ("number", 1)), 44f, Color.White);
        var era = UiParts.Rect(engine, "Era", root, new Vector2(540f, PillHeight), new Vector2(140f, y), top);
        UiParts.Card(era, Palette.Paper, 48f, 8f);
        return UiParts.Label(PillLabelRect(engine, era), "", 40f, Palette.Ink);
    }

    private static RectTransform PillLabelRect(Engine engine, RectTransform pill)
    {
        var rect = UiParts.Stretch(engine, "Label", pill);
        rect.SizeDelta = new Vector2(-PillHeight / 2f, 0f);
        return rect;
    }

    private static LevelView GoalPanel(Engine engine, RectTransform root, GameContent content, Text levelLabel)
    {
        var panel = UiParts.Rect(engine, "Goal panel", root, new Vector2(1000f, GoalPanelHeight), new Vector2(0f, -TopBarHeight - (GoalPanelHeight / 2f)), new Vector2(0.5f, 1f));
        UiParts.Card(panel, Palette.Paper, 44f, 12f);
        var view = panel.SceneObject.AddComponent<LevelView>();
        view._label = levelLabel;
        view._goalPanel = panel;
        view._listOfEmojiData = content.ListOfEmojiData;
        var row = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        view._images = [.. Enumerable.Range(0, GoalSlots).Select(i => GoalSlot(engine, panel, i))];
        return view;
    }

    private static GoalImage GoalSlot(Engine engine, RectTransform panel, int index)
    {
        var (slot, icon, name) = UiParts.EmojiSlot(engine, panel, $"Goal {index + 1}", new Vector2(210f, GoalPanelHeight - 24f), 118f);
        var goal = slot.SceneObject.AddComponent<GoalImage>();
        goal._icon = icon;
        goal._emojiName = name;

        // Under the picture, which grows over it once the goal is reached.
        goal._questionMark = UiParts.Label(UiParts.Rect(engine, "Question mark", slot, icon.RectTransform.SizeDelta, ((RectTransform)icon.Transform).AnchoredPosition), "?", 90f, Palette.VioletLight);
        goal._questionMark.Transform.SiblingIndex = 0;
        var check = UiParts.Rect(engine, "Check", slot, new Vector2(64f), new Vector2(82f, 74f));
        check.LocalScale = Vector3.Zero;
        goal._check = UiParts.Picture(check);
        goal._check.Sprite = SpriteAssets.Ui(engine, "check");
        return goal;
    }

    // A translucent sheet over the play field that swallows every press while the game is paused.
    private static SceneObject PauseFrame(Engine engine, RectTransform root)
    {
        var frame = UiParts.Stretch(engine, "Pause frame", root);
        var sheet = frame.SceneObject.AddComponent<Image>();
        sheet.Color = Palette.Ink.WithAlpha(0.18f);
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }
}
