using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Scenes;
using UI;
using Utils;

namespace EmojiEras.Game.Tests.Playfield;

/// <summary>
/// The play field on a 1080 × 1920 screen: the game zone above, the game's own button panel (the start
/// zone) along the bottom, the spawner over the rule Fire + Water = Steam (or the given rules), and the pointer.
/// </summary>
internal sealed class PlayfieldScene
{
    public const float Frame = 1f / 60f;

    private readonly PointerDriver _pointer;

    public PlayfieldScene(int screenHeight = 1920, params string[] rules)
    {
        _pointer = new PointerDriver(Engine, Frame);
        Engine.Screen.Height = screenHeight;
        using (Engine.Compose())
        {
            var camera = Engine.CreateCamera();
            var canvas = Engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            var main = Engine.CreateObject("Main");
            main.AddComponent<ScreenAnalyzer>();
            Mouse = main.AddComponent<MouseData>();
            Mouse._camera = camera;
            GameZone = Stretched("Game zone", canvas.Transform);
            Spawner = Spawn(Engine, main, canvas.Transform, GameZone, Rules(rules.Length > 0 ? rules : ["Fire + Water = Steam"]));
            Panel = Spawner._buttonPanel;
        }

        Engine.Step(0f);
    }

    public Engine Engine { get; } = new(new EngineOptions { Seed = 5, RethrowErrors = true });

    public MouseData Mouse { get; }

    public RectTransform GameZone { get; }

    public ItemSpawner Spawner { get; }

    public PanelController Panel { get; }

    public List<string> Sounds { get; } = [];

    /// <summary>The game's spawner over the full catalogue, with plain items (no merge lines) and a button panel at the bottom of <paramref name="canvas"/>.</summary>
    public static ItemSpawner Spawn(Engine engine, SceneObject systems, Transform canvas, Transform gameZone, RulesOfMerge rules)
    {
        var items = ItemTemplate.Create(engine);
        return SpawnerParts.Compose(systems, rules, TestContent.FullCatalogue(), gameZone, items, ButtonPanel.Build(engine, (RectTransform)canvas, items));
    }

    public static RulesOfMerge Rules(params string[] rules) => TestContent.Rules(rules);

    public void Run(float seconds) => _pointer.Rest(seconds);

    public void Press(Vector2 pixels) => _pointer.Press(pixels);

    public void DragTo(Vector2 pixels, int steps = 6) => _pointer.DragTo(pixels, steps);

    public void Release() => _pointer.Release();

    public Vector2 ScreenPointOf(Item item) => Engine.MainCamera!.WorldToScreen(item.Transform.Position);

    /// <summary>Presses the button of <paramref name="emoji"/>, drags the new item to <paramref name="to"/> and lets go.</summary>
    public Item DragOut(Emoji emoji, Vector2 to)
    {
        Press(ScreenPointOf(Button(emoji)));
        var item = Spawner.NewItem!;
        DragTo(to);
        Release();
        return item;
    }

    public Item Button(Emoji emoji) => Panel.ItemsOnPanel.First(i => i.Emoji == emoji);

    public void ListenToSounds()
    {
        EventBus.SoundError += () => Sounds.Add("error");
        EventBus.SoundMerge += () => Sounds.Add("merge");
    }

    private static RectTransform Stretched(string name, Transform parent)
    {
        var zone = (RectTransform)parent.Engine.CreateObject<RectTransform>(name, parent).Transform;
        zone.AnchorMin = Vector2.Zero;
        zone.AnchorMax = Vector2.One;
        zone.SizeDelta = Vector2.Zero;
        return zone;
    }
}
