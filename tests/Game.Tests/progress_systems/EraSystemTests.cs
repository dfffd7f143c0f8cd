/*
 * Checks how EraSystem turns the saved level index into an era, the era after it and the progress
 * within it. InitAt stores the index, points DataPrefs at the store, gives the system a catalogue
 * with the wanted eras and level count, and initialises it. A later NextLevel event makes it read
 * the index again.
 */
using EmojiEras.Game.Tests.Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EraComponents;
using SaveSaveSystem;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class EraSystemTests : StaticsReset
{
    private const string FiveEras = """
        { "name": "E1", "from": 1, "to": 10 }, { "name": "E2", "from": 11, "to": 20 }, { "name": "E3", "from": 21, "to": 30 },
        { "name": "E4", "from": 31, "to": 40 }, { "name": "E5", "from": 41, "to": 50 }
        """;

    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly MemoryPreferences _store = new();

    [Theory]
    [InlineData(3, "E1", "E2", 4, 10, 0.4f)]
    [InlineData(40, "E5", "E1", 1, 10, 0.1f)]
    [InlineData(52, "E1", "E2", 3, 10, 0.3f)]
    [InlineData(49, "E5", "E1", 10, 10, 1f)]
    [InlineData(99, "E5", "E1", 10, 10, 1f)]
    public void TheSavedIndexPlacesTheLevelInItsEra(int index, string era, string next, int value, int max, float percent)
    {
        var eras = InitAt(index, FiveEras, levelCount: 50);

        Assert.Equal((era, next, value, max, percent), (eras.CurrentEra, eras.NextEra, eras.CurrentValueEra, eras.MaxValueEra, eras.Percent));
        Assert.Same(eras, EraSystem.Era);
    }

    [Fact]
    public void ALevelInNoEraKeepsThePreviousValues()
    {
        var eras = InitAt(3, """{ "name": "Early", "from": 1, "to": 5 }""", levelCount: 10);
        // Index 7 is level 8, outside the era's 1 to 5, so the values from index 3, level 4, must
        // remain.
        _store.SetInt("level", 7);

        EventBus.RaiseNextLevel();

        Assert.Equal(("Early", 4), (eras.CurrentEra, eras.CurrentValueEra));
    }

    [Fact]
    public void AnEraOfOneLevelIsFull()
    {
        var eras = InitAt(4, """{ "name": "Only", "from": 5, "to": 5 }""", levelCount: 6);

        Assert.Equal((1, 1, 1f), (eras.CurrentValueEra, eras.MaxValueEra, eras.Percent));
    }

    private EraSystem InitAt(int index, string eras, int levelCount)
    {
        _store.SetInt("level", index);
        DataPrefs.Use(_store, _engine.Assets, _ => { });
        EraSystem system;
        using (_engine.Compose())
        {
            system = _engine.CreateObject("Eras").AddComponent<EraSystem>();
            system._levels = Levels(_engine, Catalogue(Enumerable.Repeat(Level(Goal("Steam")), levelCount), eras));
        }

        // Comes last because Init needs the stored index, DataPrefs and the levels in place.
        system.Init();
        return system;
    }
}
