/*
 * Builds the whole showcase once, in Load, as a tree of UI objects under one canvas; after that
 * the two components it attaches do the moving. The small helpers all create their object through
 * Rect, then add a Text or Image and style it. BuildRow makes the drift component before the card
 * exists, so Load hands it the star, ring and bar as each is created. Positions are relative to
 * the parent, so the same offset means different places under the root and under the card.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Desktop.Showcase;

/// <summary>
/// A stand-in first screen until the game's scenes are registered, composed from the engine's UI: a row
/// of emoji drifting through a mask, a merge pair on a card with a progress ring and bar, a label on a
/// nine-sliced pill, and a button that answers the mouse. Canvas units, y up, from the canvas centre.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// The order sets each picture's slot in the row and, through its index, the phase of its
    /// bobbing and tilt.
    /// </summary>
    private static readonly string[] Row = ["Fire", "Water", "Stone", "Stick", "Plant", "Sun"];
    private static readonly Color Ink = Color.FromHex("#3b3550");
    private static readonly Color Shadow = new(0.15f, 0.1f, 0.3f, 0.25f);

    public static void Load(Engine engine, int levelCount, string soundsDir)
    {
        engine.DrawList.Background = Color.FromHex("#f3efe6");
        engine.CreateCamera();
        var canvasObject = engine.CreateObject<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>().MatchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasObject.Transform;
        var disc = ShowcasePictures.Disc();

        Label(root, "Emoji Eras", new Vector2(0f, 780f), new Vector2(1000f, 160f), 112f, Ink);
        Label(root, "Эпохи эмодзи · Les ères des emoji", new Vector2(0f, 660f), new Vector2(1000f, 80f), 40f, Ink.WithAlpha(0.7f));
        // Kept because the star, ring and bar made further down are handed to this same component.
        var drift = BuildRow(engine, root);
        var card = Panel(root, "Card", new Vector2(0f, -40f), new Vector2(920f, 600f), Color.White, 56f);
        card.OutlineColor = Color.FromHex("#b9a7e8");
        card.OutlineWidth = 6f;
        // The star hangs on the root, not the card, so its place is counted from the canvas
        // centre. The card's top right corner is at (460, 260), from 920 / 2 and -40 + 600 / 2,
        // which puts the star's centre 24 units in from both edges. Moving the card means moving
        // the star too.
        drift.Star = Picture(root, engine, "ui/star", new Vector2(436f, 236f), 88f).RectTransform;
        Picture(card.RectTransform, engine, "emoji/Fire", new Vector2(-260f, 80f), 192f);
        Picture(card.RectTransform, engine, "emoji/Water", new Vector2(260f, 80f), 192f);
        // A radius of 84 is half of 168, which makes the square panel a circle for the disc to
        // fill.
        var ring = Panel(card.RectTransform, "Ring", new Vector2(0f, 80f), new Vector2(168f, 168f), Color.FromHex("#efe9ff"), 84f);
        ring.ShadowColor = Color.Clear;
        drift.Ring = Filled(ring.RectTransform, disc, Vector2.Zero, new Vector2(168f), FillMethod.Radial360, Color.FromHex("#ffd24a").WithAlpha(0.8f));
        // Shares the ring's centre but is only 112 wide, so a band of (168 - 112) / 2 = 28 units
        // of the ring stays free around it.
        Picture(card.RectTransform, engine, "emoji/Steam", new Vector2(0f, 80f), 112f);
        Label(card.RectTransform, "Fire + Water = Steam", new Vector2(0f, -60f), new Vector2(900f, 80f), 52f, Ink);
        Label(card.RectTransform, "Drop one emoji on another to discover something new. Every era opens new recipes.", new Vector2(0f, -160f), new Vector2(840f, 120f), 34f, Ink.WithAlpha(0.75f));
        var track = Panel(card.RectTransform, "Track", new Vector2(0f, -256f), new Vector2(640f, 24f), Color.FromHex("#ece6f7"), 12f);
        track.ShadowColor = Color.Clear;
        // The bar is a child of the card, not of the track, so it must repeat the track's position
        // and size; change both together.
        drift.Bar = Filled(card.RectTransform, ShowcasePictures.White(), new Vector2(0f, -256f), new Vector2(640f, 24f), FillMethod.Horizontal, Color.FromHex("#8f7bea"));

        // The sprite's border keeps 31 of the disc's 64 pixels at each end and leaves 2 in the
        // middle to stretch, so the pill can be 800 wide without distorting its ends.
        var pill = Filled(root, ShowcasePictures.Pill(disc), new Vector2(0f, -520f), new Vector2(800f, 72f), FillMethod.None, Color.FromHex("#e4dccb"));
        Label(pill.RectTransform, $"{levelCount} levels, from the first fire to the modern age", Vector2.Zero, new Vector2(800f, 72f), 32f, Ink.WithAlpha(0.8f));
        BuildButton(engine, root, soundsDir);
        PlayMusic(engine, soundsDir);
    }

    private static ShowcaseDrift BuildRow(Engine engine, RectTransform root)
    {
        var strip = Panel(root, "Strip", new Vector2(0f, 450f), new Vector2(1080f, 220f), Color.FromHex("#e4dccb"), 0f);
        strip.ShadowColor = Color.Clear;
        // The mask sits on the strip itself, so the pictures must be its children to be cut off at
        // its edges.
        strip.SceneObject.AddComponent<RectMask>();
        var drift = strip.SceneObject.AddComponent<ShowcaseDrift>();
        foreach (var name in Row)
        {
            // All start at the centre; the drift component gives each its real position on every
            // update.
            drift.Items.Add(Picture(strip.RectTransform, engine, "emoji/" + name, Vector2.Zero, 144f).RectTransform);
        }

        return drift;
    }

    private static void BuildButton(Engine engine, RectTransform root, string soundsDir)
    {
        // ShowcaseButton overwrites this colour and the label's text on each update, so a change
        // here must be made there as well. Panel is used rather than Filled because Filled
        // switches off raycasts, and the button finds the pointer by a hit on this image.
        var body = Panel(root, "Button", new Vector2(0f, -700f), new Vector2(600f, 168f), Color.FromHex("#7a66d8"), 84f);
        body.OutlineColor = Color.White.WithAlpha(0.6f);
        body.OutlineWidth = 4f;
        var label = Label(body.RectTransform, "Play", Vector2.Zero, new Vector2(600f, 168f), 68f, Color.White);
        var button = body.SceneObject.AddComponent<ShowcaseButton>();
        // These four properties start out null and the button does not check them, so all must be
        // set before its first update.
        button.Body = body;
        button.Label = label;
        button.Voice = engine.Audio.CreateVoice();
        button.Sound = AudioClip.FromFile(Path.Combine(soundsDir, "merge.wav"));
    }

    /// <summary>
    /// The voice is not kept, so nothing in this class can stop the music or change its volume
    /// later.
    /// </summary>
    private static void PlayMusic(Engine engine, string soundsDir) =>
        engine.Audio.CreateVoice().Play(AudioClip.FromFile(Path.Combine(soundsDir, "music.ogg")), 0.4f, loop: true);

    /// <summary>
    /// The object is created with a RectTransform as its transform, which is what makes the cast
    /// hold.
    /// </summary>
    private static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var rect = (RectTransform)parent.Engine.CreateObject<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    }

    private static Text Label(RectTransform parent, string value, Vector2 center, Vector2 size, float fontSize, Color color)
    {
        var text = Rect(parent, value, center, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>
    /// Each panel gets the soft shadow; callers that want a flat one set its colour to clear
    /// afterwards. With y up, the negative offset drops the shadow below the panel.
    /// </summary>
    private static Image Panel(RectTransform parent, string name, Vector2 center, Vector2 size, Color color, float radius)
    {
        var image = Rect(parent, name, center, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowColor = Shadow;
        image.ShadowOffset = new Vector2(0f, -16f);
        image.ShadowBlur = 44f;
        return image;
    }

    /// <summary>
    /// White as the tint leaves the picture's own colours as they are.
    /// </summary>
    private static Image Picture(RectTransform parent, Engine engine, string asset, Vector2 center, float size) =>
        Filled(parent, engine.Assets.Load<Sprite>(asset), center, new Vector2(size), FillMethod.None, Color.White);

    private static Image Filled(RectTransform parent, Sprite sprite, Vector2 center, Vector2 size, FillMethod fill, Color color)
    {
        var image = Rect(parent, sprite.Name, center, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.FillMethod = fill;
        image.Color = color;
        // Pictures and fills are decoration, so they are kept out of pointer hits.
        image.RaycastTarget = false;
        return image;
    }
}
