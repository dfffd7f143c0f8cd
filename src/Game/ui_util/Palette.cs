using EmojiEras.Platform;

namespace Utils;

/// <summary>The game's one set of colours: warm cream paper, violet ink and accents, a gold for rewards.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#f3efe6");
    public static readonly Color Paper = Color.FromHex("#fffaf2");
    public static readonly Color Sand = Color.FromHex("#e4dccb");
    public static readonly Color Ink = Color.FromHex("#3b3550");
    public static readonly Color InkSoft = Color.FromHex("#6d6585");
    public static readonly Color Violet = Color.FromHex("#7a66d8");
    public static readonly Color VioletDeep = Color.FromHex("#5d4bc0");
    public static readonly Color VioletLight = Color.FromHex("#b9a7e8");
    public static readonly Color Lavender = Color.FromHex("#efe9ff");
    public static readonly Color Gold = Color.FromHex("#ffd24a");
    public static readonly Color Mint = Color.FromHex("#5cc98a");
    /// <summary>The button panel's tray, a shade deeper than the lavender slots it holds.</summary>
    public static readonly Color Tray = Color.FromHex("#ebe5f6");

    /// <summary>An open sticker's look: the emoji's shape, dimmed towards the ink and mostly see-through.</summary>
    public static readonly Color Ghost = new(0.42f, 0.38f, 0.52f, 0.3f);

    public static readonly Color Shadow = new(0.15f, 0.1f, 0.3f, 0.22f);

    /// <summary>The sheet behind a modal card: the ink, mostly see-through, so the play field still shows.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.55f);
}
