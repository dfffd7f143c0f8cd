using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Showcase;

/// <summary>
/// A stand-in first screen until the game's scenes are registered: a row of emoji, a merge pair on a
/// card, a label and a button that answers the mouse. It lays itself out for any window size and
/// exercises every kind of draw command the backend knows.
/// </summary>
internal sealed class ShowcaseScene
{
    private static readonly string[] Row = ["Fire", "Water", "Stone", "Stick", "Plant", "Sun"];
    private static readonly Color Background = Color.FromHex("#f3efe6");
    private static readonly Color Ink = Color.FromHex("#3b3550");

    private readonly Engine _engine;
    private readonly Sprite[] _row;
    private readonly Sprite _steam;
    private readonly Sprite _star;
    private readonly Sprite _white = WhiteSprite();
    private readonly Sprite _disc = DiscSprite();
    private readonly Sprite _pill;
    private readonly int _levelCount;
    private readonly IAudioVoice _effects;
    private readonly AudioClip _merge;
    private bool _pressed;
    private int _clicks;

    private ShowcaseScene(Engine engine, int levelCount, string soundsDir)
    {
        _engine = engine;
        _levelCount = levelCount;
        _merge = AudioClip.FromFile(Path.Combine(soundsDir, "merge.wav"));
        _effects = engine.Audio.CreateVoice();
        engine.Audio.CreateVoice().Play(AudioClip.FromFile(Path.Combine(soundsDir, "music.ogg")), 0.4f, loop: true);
        _row = [.. Row.Select(name => engine.Assets.Load<Sprite>(PictureAssets.EmojiPrefix + name))];
        _steam = engine.Assets.Load<Sprite>(PictureAssets.EmojiPrefix + "Steam");
        _star = engine.Assets.Load<Sprite>(PictureAssets.UiPrefix + "star");
        _pill = new Sprite(_disc.Texture, _disc.Rect, "pill") { Border = new Vector4(31f) };
    }

    public DrawList DrawList { get; } = new() { Background = Background };

    /// <summary>Builds the scene and hooks its drawing into the engine's frame.</summary>
    public static ShowcaseScene Load(Engine engine, int levelCount, string soundsDir)
    {
        var scene = new ShowcaseScene(engine, levelCount, soundsDir);
        engine.AddPhase(FramePhase.Draw, _ => scene.Draw());
        return scene;
    }

    private void Draw()
    {
        var list = DrawList;
        list.Clear();
        var width = _engine.Screen.Width;
        var height = _engine.Screen.Height;
        var unit = MathF.Min(width / 540f, height / 960f);
        var time = _engine.Time.Time;
        var ink = new ShowcaseInk(list, unit);

        ink.Label("Emoji Eras", new Vector2(width / 2f, 90f * unit), new Vector2(width, 80f * unit), 56f, Ink);
        ink.Label("Эпохи эмодзи · Les ères des emoji", new Vector2(width / 2f, 150f * unit), new Vector2(width, 40f * unit), 20f, Ink.WithAlpha(0.7f));
        DrawRow(ink, width, unit, time);
        DrawMergeCard(ink, width, unit, time);
        DrawButton(ink, new Vector2(width / 2f, height - (150f * unit)), unit);
    }

    private static Sprite WhiteSprite()
    {
        var texture = new Texture2D(4, 4, "white");
        Array.Fill(texture.Pixels, (byte)255);
        return new Sprite(texture, new RectInt(0, 0, 4, 4), "white");
    }

    // A white disc with a one-pixel soft rim, for the radial progress ring.
    private static Sprite DiscSprite()
    {
        const int Size = 64;
        var texture = new Texture2D(Size, Size, "disc");
        var pixels = texture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = new Vector2(x + 0.5f - (Size / 2f), y + 0.5f - (Size / 2f)).Length();
                var at = ((y * Size) + x) * 4;
                pixels.AsSpan(at, 3).Fill(255);
                pixels[at + 3] = (byte)(255f * Math.Clamp((Size / 2f) - distance, 0f, 1f));
            }
        }

        return new Sprite(texture, new RectInt(0, 0, Size, Size), "disc");
    }

    private void DrawRow(ShowcaseInk ink, float width, float unit, float time)
    {
        var slot = MathF.Min(80f * unit, width / (_row.Length + 1));
        var masked = new ScreenRect(0f, 200f * unit, width, 110f * unit);
        ink.Card(new Vector2(width / 2f, 255f * unit), new Vector2(width, 110f * unit), 0f, Color.FromHex("#e4dccb"), Color.FromHex("#d9cfbb"), null);
        for (var i = 0; i < _row.Length; i++)
        {
            // The row drifts through a mask, as the emoji panel scrolls in the game.
            var x = (((i + 0.5f) * slot) + (time * 40f * unit)) % (slot * _row.Length);
            var bob = MathF.Sin((time * 3f) + i) * 6f * unit;
            ink.Sprite(_row[i], new Vector2(x + ((width - (slot * _row.Length)) / 2f), (255f * unit) + bob), slot * 0.9f, MathF.Sin(time + i) * 10f, masked);
        }
    }

    private void DrawMergeCard(ShowcaseInk ink, float width, float unit, float time)
    {
        var center = new Vector2(width / 2f, 500f * unit);
        var size = new Vector2(MathF.Min(460f * unit, width - (40f * unit)), 300f * unit);
        ink.Card(center, size, 28f * unit, Color.White, Color.FromHex("#fbf3ff"), Color.FromHex("#b9a7e8"));
        var left = center + (new Vector2(-130f, -40f) * unit);
        var right = center + (new Vector2(130f, -40f) * unit);
        ink.Sprite(_star, center + (new Vector2(size.X / 2f, -size.Y / 2f) - new Vector2(24f * unit)), 44f * unit, time * 30f, null);
        ink.Line(left, right, Color.FromHex("#b9a7e8"), 4f * unit);
        ink.Sprite(_row[0], left, 96f * unit, 0f, null);
        ink.Sprite(_row[1], right, 96f * unit, 0f, null);
        var progress = (time * 0.35f) % 1f;
        ink.Ring(_disc, center + (new Vector2(0f, -40f) * unit), 84f * unit, progress);
        ink.Sprite(_steam, center + (new Vector2(0f, -40f) * unit), 56f * unit, 0f, null);
        ink.Label("Fire + Water = Steam", center + (new Vector2(0f, 30f) * unit), new Vector2(size.X, 40f * unit), 26f, Ink);
        ink.Label("Drop one emoji on another to discover something new. Every era opens new recipes.", center + (new Vector2(0f, 80f) * unit), new Vector2(size.X - (40f * unit), 60f * unit), 17f, Ink.WithAlpha(0.75f), true);
        ink.Bar(_white, center + (new Vector2(0f, 128f) * unit), new Vector2(size.X * 0.7f, 12f * unit), progress);
    }

    private void DrawButton(ShowcaseInk ink, Vector2 center, float unit)
    {
        var size = new Vector2(300f, 84f) * unit;
        var bounds = new ScreenRect(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);
        var pointer = _engine.Pointer;
        var over = bounds.Contains(pointer.Position.X, pointer.Position.Y);
        if (pointer.WentDown && over)
        {
            _pressed = true;
        }

        if (pointer.WentUp)
        {
            if (_pressed && over)
            {
                _clicks++;
                _effects.Play(_merge, 1f, loop: false);
            }

            _pressed = false;
        }

        var held = _pressed && pointer.Held;
        var top = Color.FromHex(over ? "#8f7bea" : "#7a66d8");
        var bottom = Color.FromHex(held ? "#4b3aa8" : "#5d4bc0");
        ink.Button(center, size * (held ? 0.95f : 1f), 42f * unit, top, bottom, held);
        var note = center - (new Vector2(0f, 90f) * unit);
        ink.Sliced(_pill, note, new Vector2(400f, 36f) * unit, Color.FromHex("#e4dccb"));
        ink.Label($"{_levelCount} levels, from the first fire to the modern age", note, new Vector2(400f, 36f) * unit, 16f, Ink.WithAlpha(0.8f));
        ink.Label(_clicks == 0 ? "Play" : $"Merged {_clicks}×", center, size, 34f, Color.White);
    }
}
