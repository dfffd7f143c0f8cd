/*
 * Checks that a component held in a static is released when it is destroyed, but only if it is
 * still the one held there. Each case pairs a way to create the component with a way to read its
 * static, so both theories run the same steps on all cases. The base class clears the statics
 * around each test.
 */
using EmojiEras.Platform;
using EraComponents;
using EmojiEras.Platform.Storage;
using Items;
using SaveSaveSystem;
using Utils;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests;

/// <summary>The game's singletons never outlive their component, so a second scene or test cannot reach a dead one.</summary>
public sealed class SingletonsTests : StaticsReset
{
    public static TheoryData<Singleton> Singletons() =>
    [
        new("MouseData.Instanse", engine => engine.CreateObject("Mouse").AddComponent<MouseData>(), () => MouseData.Instanse),
        new("ScreenAnalyzer.Instance", engine => engine.CreateObject("Analyzer").AddComponent<ScreenAnalyzer>(), () => ScreenAnalyzer.Instance),
        new("EraSystem.Era", Eras, () => EraSystem.Era),
    ];

    [Theory]
    [MemberData(nameof(Singletons))]
    public void DestroyingTheComponentClearsItsSingleton(Singleton singleton)
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var component = singleton.Create(engine);
        Assert.Same(component, singleton.Current());

        component.SceneObject.Destroy();
        // A step of zero seconds gives the engine a frame to finish the destruction without moving
        // time on.
        engine.Step(0f);

        Assert.Null(singleton.Current());
    }

    [Theory]
    [MemberData(nameof(Singletons))]
    public void DestroyingAnOlderComponentLeavesTheNewerOne(Singleton singleton)
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var older = singleton.Create(engine);
        var newer = singleton.Create(engine);

        // The newer component has already taken the static, so clearing it here without comparing
        // would lose a live one.
        older.SceneObject.Destroy();
        engine.Step(0f);

        Assert.Same(newer, singleton.Current());
    }

    // The era system takes its place once it is initialised over a catalogue and a store.
    private static EraSystem Eras(Engine engine)
    {
        var eras = engine.CreateObject("Eras").AddComponent<EraSystem>();
        eras._levels = Levels(engine, Catalogue([Level(Goal("Steam"))], """{ "name": "Only", "from": 1, "to": 1 }"""));
        // The levels and the store must be in place before Init, and a fresh store keeps a second
        // era system from reading the first one's progress.
        DataPrefs.Use(new MemoryPreferences(), engine.Assets, _ => { });
        eras.Init();
        return eras;
    }

    /// <summary>
    /// Current is a delegate so that the static is read when the test asks, not when the cases are
    /// built.
    /// </summary>
    public sealed record Singleton(string Name, Func<Engine, Component> Create, Func<Component?> Current)
    {
        public override string ToString() => Name;
    }
}
