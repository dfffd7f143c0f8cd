using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using Items;
using UI;
using Scenes;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>
/// The real game on a screen of the given size (phone-shaped unless told) over a store the test owns, played through the pointer
/// one frame at a time.
/// </summary>
internal sealed class MainSceneDriver
{
    public const float Frame = 1f / 60f;

    // The shipped content, read and checked once for every game these tests start: content is read-only
    // while a game runs, and each engine still builds its own level templates and assets from it.
    private static readonly Lazy<Func<Engine, GameContent>> Shipped = new(() => GameScenes.ReadContent());

    private readonly PointerDriver _pointer;

    public MainSceneDriver(MemoryPreferences? store = null, IPreferences? preferences = null, int seed = 4, int width = 1080, int height = 1920, GameSettings? settings = null, string? language = null)
    {
        Store = store ?? new MemoryPreferences();
        Engine = new Engine(new EngineOptions { Seed = seed, Preferences = preferences ?? Store, RethrowErrors = true });
        _pointer = new PointerDriver(Engine, Frame);
        Resize(width, height);
        if (language is not null)
        {
            global::Languages.Words.Of(Engine).Use(language);
        }

        Content = GameScenes.Start(Engine, settings: settings, content: Shipped.Value(Engine));
    }

    public Engine Engine { get; }

    public MemoryPreferences Store { get; }

    public GameContent Content { get; }

    public Camera Camera => Engine.MainCamera!;

    public ItemSpawner Spawner => Engine.FindAll<ItemSpawner>().Single();

    public PanelController Panel => Engine.FindAll<PanelController>().Single();

    public void Resize(int width, int height)
    {
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
    }

    public T Single<T>()
        where T : Component => Engine.FindAll<T>().Single();

    /// <summary>A store that starts at the given level, of the current data version.</summary>
    public static MemoryPreferences StoreAt(int levelIndex)
    {
        var store = new MemoryPreferences();
        store.SetInt("restart", 2);
        store.SetInt("level", levelIndex);
        return store;
    }

    // Drags the first emoji out onto the board, then the second onto it.
    public void Merge(Emoji dropped, Emoji target)
    {
        var item = DragOut(target, new Vector2(540f, 900f));
        Run(1f);
        DragOut(dropped, ScreenPointOf(item));
        Run(1.2f);
    }

    public Item DragOut(Emoji emoji, Vector2 to)
    {
        Press(ScreenPointOf(Panel.ItemsOnPanel.First(item => item.Emoji == emoji)));
        var item = Spawner.NewItem!;
        DragTo(to);
        Release();
        return item;
    }

    public void Click(Component target)
    {
        Press(Camera.WorldToScreen(target.Transform.Position));
        Release();
    }

    public Vector2 ScreenPointOf(Component target) => Camera.WorldToScreen(target.Transform.Position);

    public void Press(Vector2 pixels) => _pointer.Press(pixels);

    public void DragTo(Vector2 pixels, int steps = 8) => _pointer.DragTo(pixels, steps);

    public void Release() => _pointer.Release();

    public void Run(float seconds) => _pointer.Rest(seconds);
}
