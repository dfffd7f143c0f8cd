/*
 * Sets up the hint button, the hint finder and its popup without the rest of the game, for the
 * popup and timer tests. The constructor connects the store, composes the parts, marks some goals
 * as reached and then hands the goals to the finder. Tests move time with Run or Engine.Step and
 * press buttons by screen position through a pointer driver, so a click takes the same route as a
 * player's press.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using LevelComponents;
using MergeHelpers;
using SaveSaveSystem;
using Scenes;
using Utils;

namespace EmojiEras.Game.Tests.Hints;

/// <summary>
/// The game's own hint button, with its timer label and ring, on a 1080 × 1920 screen; the game's hint
/// finder over a few rules and goals, and its hint popup with the close button over the pause frame.
/// </summary>
internal sealed class HintScene
{
    // A frame that binary floats hold exactly, so that whole seconds of frames end on the second.
    public const float Frame = 1f / 64f;

    public static readonly Color Normal = Color.FromHex("#ffd24a");
    public static readonly Color Disable = Color.FromHex("#efe9ff");

    private readonly PointerDriver _pointer;

    /// <summary>
    /// Without arguments the one goal is Rain and the rules make Steam and Rain. The value of
    /// reached says how many goals, from the first on, are already shown.
    /// </summary>
    public HintScene(MemoryPreferences store, Emoji[]? goals = null, int reached = 0, RulesOfMerge? rules = null, float show = 0.6f)
    {
        // Engine has a property initialiser, which runs before the constructor body, so it exists
        // by now.
        _pointer = new PointerDriver(Engine, Frame);
        TestContent.RegisterEmojiPictures(Engine);
        // Comes before the timer is created, since the timer resumes from the cooldown saved in
        // this store.
        DataPrefs.Use(store, Engine.Assets, _ => { });
        var stickers = new List<Sticker>();
        using (Engine.Compose())
        {
            Engine.CreateCamera();
            var canvas = Engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            var root = (RectTransform)canvas.Transform;
            Timer = HintParts.Button(Engine, root);
            PauseFrame = Engine.CreateObject("Pause frame", canvas.Transform);
            // Starts hidden, so a test that finds it active knows that a pause was raised.
            PauseFrame.SetActive(false);
            canvas.AddComponent<PauseComponent>()._pauseFrame = PauseFrame;
            Helper = HintParts.Finder(Engine, root, rules ?? TestContent.Rules("Fire + Water = Steam", "Cloud + Water = Rain"), TestContent.FullCatalogue());
            Panel = Helper._hintPanel;
            Panel._show = show;
            foreach (var goal in goals ?? [Emoji.Rain])
            {
                var sticker = Engine.CreateObject($"{goal}", canvas.Transform).AddComponent<Sticker>();
                sticker.EmojiType = goal;
                stickers.Add(sticker);
            }
        }

        // Reached goals are marked before SetGoal, so the finder gets the stickers in their final
        // state.
        stickers.Take(reached).ToList().ForEach(s => s.TryShow());
        Helper.Init();
        Helper.SetGoal([.. stickers]);
    }

    public Engine Engine { get; } = new(new EngineOptions { RethrowErrors = true });

    public HintTimer Timer { get; }

    public HintPanel Panel { get; }

    public MergeHelper Helper { get; }

    public SceneObject PauseFrame { get; }

    /// <summary>
    /// The image whose colour the tests compare with Normal and Disable.
    /// </summary>
    public Image ButtonImage => Timer._hintButton.GetComponent<Image>()!;

    public Text Label => Timer._timerDigit;

    public Transform Card => Panel._panel.Transform;

    public Vector2 ButtonPixels => PixelsOf(Timer._hintButton);

    public Vector2 ClosePixels => PixelsOf(Panel._closeButton);

    public void Run(float seconds) => _pointer.Rest(seconds);

    public void Click(Vector2 pixels) => _pointer.Click(pixels);

    /// <summary>
    /// Worked out from the current world position at each call, so a click lands where the button
    /// is at that moment.
    /// </summary>
    private Vector2 PixelsOf(Component part) => Engine.MainCamera!.WorldToScreen(part.Transform.Position);
}
