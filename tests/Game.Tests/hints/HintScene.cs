using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using LevelComponents;
using MergeHelpers;
using SaveSaveSystem;
using Utils;

namespace EmojiEras.Game.Tests.Hints;

/// <summary>
/// The hint button with its timer label and ring at the top of a 1080 × 1920 screen, the hint finder
/// over a few rules and goals, and the hint popup with its close button over the pause frame.
/// </summary>
internal sealed class HintScene
{
    // A frame that binary floats hold exactly, so that whole seconds of frames end on the second.
    public const float Frame = 1f / 64f;
    public static readonly Vector2 ButtonPixels = new(240f, 260f);
    public static readonly Vector2 ClosePixels = new(540f, 1110f);
    public static readonly Color Normal = Color.FromHex("#ffd24a");
    public static readonly Color Disable = Color.FromHex("#efe9ff");

    private readonly PointerDriver _pointer;

    public HintScene(MemoryPreferences store, Emoji[]? goals = null, int reached = 0, RulesOfMerge? rules = null, float show = 0.6f)
    {
        _pointer = new PointerDriver(Engine, Frame);
        TestContent.RegisterEmojiPictures(Engine);
        DataPrefs.Use(store, Engine.Assets, _ => { });
        var stickers = new List<Sticker>();
        using (Engine.Compose())
        {
            Engine.CreateCamera();
            var canvas = Engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            Timer = HintButton(canvas.Transform);
            PauseFrame = Engine.CreateObject("Pause frame", canvas.Transform);
            PauseFrame.SetActive(false);
            canvas.AddComponent<PauseComponent>()._pauseFrame = PauseFrame;
            Panel = Popup(canvas.Transform, show);
            Helper = canvas.AddComponent<MergeHelper>();
            Helper._rules = rules ?? TestContent.Rules("Fire + Water = Steam", "Cloud + Water = Rain");
            Helper._emojiData = TestContent.FullCatalogue();
            Helper._hintPanel = Panel;
            foreach (var goal in goals ?? [Emoji.Rain])
            {
                var sticker = Engine.CreateObject($"{goal}", canvas.Transform).AddComponent<Sticker>();
                sticker.EmojiType = goal;
                stickers.Add(sticker);
            }
        }

        stickers.Take(reached).ToList().ForEach(s => s.TryShow());
        Helper.Init();
        Helper.SetGoal([.. stickers]);
    }

    public Engine Engine { get; } = new(new EngineOptions { RethrowErrors = true });

    public HintTimer Timer { get; }

    public HintPanel Panel { get; }

    public MergeHelper Helper { get; }

    public SceneObject PauseFrame { get; }

    public Image ButtonImage => Timer._hintButton.GetComponent<Image>()!;

    public Text Label => Timer._timerDigit;

    public Transform Card => Panel._panel.Transform;

    public void Run(float seconds) => _pointer.Rest(seconds);

    public void Click(Vector2 pixels) => _pointer.Click(pixels);

    private HintTimer HintButton(Transform canvas)
    {
        var button = Rect("Hint", canvas, new Vector2(200f), new Vector2(-300f, 700f));
        button.SceneObject.AddComponent<Image>();
        var timer = button.SceneObject.AddComponent<HintTimer>();
        timer._hintButton = button.SceneObject.AddComponent<Button>();
        timer._timerDigit = Rect("Timer", canvas, new Vector2(200f, 60f), new Vector2(-300f, 560f)).SceneObject.AddComponent<Text>();
        timer._ring = Rect("Ring", button, new Vector2(220f), Vector2.Zero).SceneObject.AddComponent<Image>();
        timer._ring.RaycastTarget = false;
        timer._normal = Normal;
        timer._disable = Disable;
        return timer;
    }

    private HintPanel Popup(Transform canvas, float show)
    {
        var panel = Engine.CreateObject("Hint panel", canvas).AddComponent<HintPanel>();
        var card = Rect("Card", canvas, new Vector2(800f, 400f), Vector2.Zero);
        card.SceneObject.AddComponent<Image>();
        panel._panel = card.SceneObject.AddComponent<CanvasGroup>();
        panel._show = show;
        panel._hide = 0.3f;
        panel._images = [.. Enumerable.Range(0, 3).Select(i => Rect($"Icon {i}", card, new Vector2(100f), new Vector2((i - 1) * 250f, 50f)).SceneObject.AddComponent<Image>())];
        panel._iconName = [.. Enumerable.Range(0, 3).Select(i => Rect($"Name {i}", card, new Vector2(100f), new Vector2((i - 1) * 250f, -50f)).SceneObject.AddComponent<Text>())];
        var close = Rect("Close", card, new Vector2(200f, 80f), new Vector2(0f, -150f));
        close.SceneObject.AddComponent<Image>();
        panel._closeButton = close.SceneObject.AddComponent<Button>();
        return panel;
    }

    private RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = (RectTransform)Engine.CreateObject<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
