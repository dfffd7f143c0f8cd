using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using SaveSaveSystem;
using Scenes;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.ProgressSystems;

/// <summary>
/// The encyclopedia as the play screen composes it, with its book button, over the full catalogue on a
/// 1080 × 1920 screen whose pixels are canvas units, and a starter kit of Fire and Water.
/// </summary>
internal sealed class EncyclopediaScene
{
    public const float Frame = 1f / 64f;

    private readonly PointerDriver _pointer;
    public static readonly Vector2 BookPixels = new(540f + EncyclopediaParts.BookPosition.X, 960f - EncyclopediaParts.BookPosition.Y);
    public static readonly Vector2 ClosePixels = new(540f, 960f + 690f);

    // Fire and Water come with the starter kit, Steam is the first level's goal, Cloud the second's;
    // No level names Sun.
    public static readonly string[] Recipes = ["Fire + Water = Steam", "Steam + Sky = Cloud", "Sky + Fire = Sun"];
    private const string Eras = """{ "name": "First", "from": 1, "to": 1 }, { "name": "Second", "from": 2, "to": 2 }""";

    public EncyclopediaScene(MemoryPreferences? store = null, string[]? recipes = null)
    {
        Store = store ?? new MemoryPreferences();
        Engine = new Engine(new EngineOptions { RethrowErrors = true, Log = Log.Add, Verbose = true });
        _pointer = new PointerDriver(Engine, Frame);
        RegisterEmojiPictures(Engine);
        var levels = Levels(Engine, Catalogue([Level(Goal("Steam")), Level(Goal("Cloud"), buttons: "\"Steam\", \"Sky\"")], Eras));
        Engine.Assets.Register("Levels", levels);
        DataPrefs.Use(Store, Engine.Assets, _ => { });
        using (Engine.Compose())
        {
            Engine.CreateCamera();
            var canvas = Engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            var root = (RectTransform)canvas.Transform;
            Encyclopedia = EncyclopediaParts.Panel(Engine, root, SmallGame(levels, Rules(recipes ?? Recipes)), EncyclopediaParts.Book(Engine, root));
        }

        Encyclopedia.Init();
        Engine.Step(0f);
    }

    public Engine Engine { get; }

    public MemoryPreferences Store { get; }

    public Encyclopedia Encyclopedia { get; }

    public List<string> Log { get; } = [];

    public string Counter => Encyclopedia._label.Value;

    public bool IsShown => Encyclopedia._content.ActiveInHierarchy;

    public IEnumerable<string> Names => Encyclopedia.InfoItems.Where(slot => slot.IsHaveData).Select(slot => slot.Data!.Name);

    public IEnumerable<string?> Icons => Encyclopedia.InfoItems.Where(slot => slot.IsHaveData).Select(slot => slot._icon.Sprite?.Name);

    public EncyclopediaShelves Shelves => Engine.FindAll<EncyclopediaShelves>().Single();

    public EntryCard Card => Engine.FindAll<EntryCard>().Single();

    public Vector2 PixelsOf(Component target) => Engine.MainCamera!.WorldToScreen(target.Transform.Position);

    /// <summary>Where an emoji's entry on the shelves is on screen.</summary>
    public Vector2 EntryPixels(Emoji emoji) => Engine.MainCamera!.WorldToScreen(Shelves._entries[emoji].Transform.Position);

    public void Run(float seconds) => _pointer.Rest(seconds);

    /// <summary>Opens the panel through its book button and lets the card settle.</summary>
    public void Open()
    {
        Click(BookPixels);
        Run(0.5f);
    }

    public void Press(Vector2 pixels) => _pointer.Press(pixels);

    public void Release(Vector2 pixels) => _pointer.Release(pixels);

    public void Click(Vector2 pixels) => _pointer.Click(pixels);
}
