using Content;
using EmojiEras.Platform;
using Items;
using EmojiEras.Platform.Storage;
using Raylib_cs;
using Scenes;
using UI;
using Utils;

namespace EmojiEras.Desktop.Tests;

/// <summary>The developer keys against the headless main scene: each key runs its shortcut in the next frame.</summary>
[Collection(InProcessGameCollection.Name)]
public sealed class DevKeysTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine;

    public DevKeysTests()
    {
        _engine = new Engine(new EngineOptions { Seed = 3, Preferences = _store, RethrowErrors = true });
        _engine.Screen.Width = 1080;
        _engine.Screen.Height = 1920;
        GameScenes.Start(_engine);
        Run(60);
    }

    // The main scene fills the game's statics; the next test starts from none of them.
    public void Dispose()
    {
        GameStatics.ClearAll();
    }

    private int PanelItems => _engine.FindAll<PanelController>().Single().ItemsOnPanel.Count;

    /// <summary>
    /// F5 raises the stored level by one, F6 adds one item to the panel, and F4 must change
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F5, 1, 0)]
    [InlineData(KeyboardKey.F6, 0, 1)]
    [InlineData(KeyboardKey.F4, 0, 0)]
    public void APressedKeyRunsItsShortcutInTheNextFrame(KeyboardKey key, int levelsSkipped, int buttonsAdded)
    {
        var buttons = PanelItems;

        DevKeys.Apply(_engine, pressed => pressed == key);
        // Apply alone must leave the level at 0; the change may only show once the engine steps.
        Assert.Equal(0, _store.GetInt("level"));
        Run(30);

        Assert.Equal((levelsSkipped, buttonsAdded), (_store.GetInt("level"), PanelItems - buttons));
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _engine.Step(Frame);
        }
    }
}
