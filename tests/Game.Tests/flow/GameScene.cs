/*
 * Composes a small main scene for the flow tests, from a fixed catalogue of levels and one merge
 * rule, over whatever preferences the caller passes in. The constructor first puts the static
 * services in place, then creates and wires the components inside one compose scope, and last runs
 * a step of no duration. After that a test drives the scene through the spawner, engine steps or a
 * raised creation event, and reads the result from the exposed components and the store.
 */
using Content;
using EmojiEras.Game.Tests.Analytics;
using EmojiEras.Game.Tests.Content;
using EmojiEras.Game.Tests.Playfield;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using EraComponents;
using IQSystem;
using Items;
using MergeHelpers;
using SDK;
using SaveSaveSystem;
using Scenes;
using Tutors;
using UI;
using Utils;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Flow;

/// <summary>The main scene's flow components over a small catalogue, composed the way the scene composes them.</summary>
internal sealed class GameScene
{
    // Level i is told apart by its goals; level 2 has none and level 4 names Steam twice.
    public static readonly string[] LevelsOfTest =
    [
        $$"""{ "background": "meadow", "buttons": ["Water", "Sky", "Fire"], "goals": [{{Goal("Steam")}}, {{Goal("Sun")}}], "available": ["Steam", "Steam"], "tutorialTargets": [ { "number": "First" } ] }""",
        Level(Goal("Cloud"), buttons: "\"Steam\", \"Sky\""),
        Level(""),
        Level(Goal("Rain")),
        Level($"{Goal("Steam")}, {Goal("Steam")}"),
        Level(Goal("Sun")),
    ];

    /// <summary>
    /// Replaces shared statics (the preferences, the publisher and a bus handler), so a test that
    /// builds a second scene should reset them first. A null addPoint keeps the component's own
    /// value, and a null log throws the warnings away.
    /// </summary>
    public GameScene(IPreferences store, int? addPoint = null, TextWriter? log = null)
    {
        Preferences = store;
        // The one era runs from 1 to 6 and so covers all six entries of LevelsOfTest; a level
        // added there needs a larger "to".
        var levels = Levels(Engine, Catalogue(LevelsOfTest, """{ "name": "All", "from": 1, "to": 6 }"""));
        Engine.Assets.Register("Levels", levels);
        DataPrefs.Use(store, Engine.Assets, log is null ? _ => { } : log.WriteLine);
        PublisherSdk.Shared = new RecordingPublisherSdk(Calls);
        // Records the level stored at the moment of the pause, which lets a test tell whether the
        // number was saved before or after it.
        EventBus.OnPause += () => Calls.Add($"pause with level {store.GetInt("level")}");
        using (Engine.Compose())
        {
            var root = Engine.CreateObject("Main");
            Container = Engine.CreateObject("Level container", root.Transform).Transform;
            root.AddComponent<ScreenAnalyzer>();
            root.AddComponent<MouseData>()._camera = Engine.CreateCamera();
            var canvas = Engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            var gameZone = Engine.CreateObject<RectTransform>("Game zone", canvas.Transform).Transform;
            Spawner = PlayfieldScene.Spawn(Engine, root, canvas.Transform, gameZone, Rules("Fire + Water = Steam"));
            View = root.AddComponent<LevelView>();
            View._listOfEmojiData = FullCatalogue();
            Helper = root.AddComponent<MergeHelper>();
            Helper._rules = Rules("Fire + Water = Steam");
            Encyclopedia = EncyclopediaParts.Panel(Engine, (RectTransform)canvas.Transform, SmallGame(levels, Helper._rules), EncyclopediaParts.Book(Engine, (RectTransform)canvas.Transform));
            var content = SmallGame(levels, Helper._rules);
            var flow = FlowParts.Compose(root, content, View, Container, Spawner, Helper, Encyclopedia);
            (Eras, Presenter, Iq, Tutor, Progress) = (flow.Eras, flow.Presenter, flow.Iq, flow.Tutor, flow.Progress);
            Iq._addPoint = addPoint ?? Iq._addPoint;
        }

        // Runs a frame without letting time pass, so timers and animations have not advanced when
        // a test takes over.
        Engine.Step(0);

        // The view's own level-started call on enabling is not what the flow tests look at.
        Calls.Clear();
    }

    /// <summary>
    /// The seed makes random draws repeat from run to run, and rethrowing lets an error inside a
    /// component fail the test. As an initializer it runs before the constructor body, which
    /// already uses the engine.
    /// </summary>
    public Engine Engine { get; } = new(new EngineOptions { Seed = 3, RethrowErrors = true });

    public IPreferences Preferences { get; }

    /// <summary>The store, for the tests that run on one in memory.</summary>
    public MemoryPreferences Store => (MemoryPreferences)Preferences;

    public Transform GameZone => Progress._gameZone;

    public LevelProgress Progress { get; }

    public Transform Container { get; }

    public ItemSpawner Spawner { get; }

    public LevelView View { get; }

    public IQComponent Iq { get; }

    public Tutor Tutor { get; }

    public MergeHelper Helper { get; }

    public EraSystem Eras { get; }

    public Encyclopedia Encyclopedia { get; }

    public LevelPresenter Presenter { get; }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Needs a level to be showing; with no current level points this throws rather than giving an
    /// empty list.
    /// </summary>
    public IEnumerable<Emoji> Goals => Presenter.CurrentLevelPoints!.Stickers.Select(s => s.Type);

    /// <summary>
    /// The level is an index from zero: SavedAt(3) opens the fourth entry of LevelsOfTest, whose
    /// only goal is Rain.
    /// </summary>
    public static MemoryPreferences SavedAt(int level, int dataVersion = 2)
    {
        var store = new MemoryPreferences();
        store.SetInt("restart", dataVersion);
        store.SetInt("level", level);
        return store;
    }

    /// <summary>
    /// Announces a result without a merge on the field: no item is made or used up, and the
    /// ingredients are Fire and Water whatever the result. The event is static, so every scene
    /// still subscribed hears it.
    /// </summary>
    public static void Create(Emoji result) => EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, result);
}
