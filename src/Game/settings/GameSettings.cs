using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;

namespace SettingsSystem;

/// <summary>
/// The player's settings and the window's last state, kept in a store of their own beside the progress,
/// so that resetting the progress never touches them and no progress key is ever shared with them.
/// Volumes are kept as whole percent.
/// </summary>
public sealed class GameSettings(IPreferences store)
{
    private const string MusicKey = "music";
    private const string EffectsKey = "effects";
    private const string MutedKey = "muted";
    private const string FullscreenKey = "fullscreen";
    private const string WindowKey = "window";
    private const string LanguageKey = "language";
    private const string TextSizeKey = "text-size";
    private const string ReducedMotionKey = "reduced-motion";
    private const string HighContrastKey = "high-contrast";
    private const string PauseUnfocusedKey = "pause-unfocused";

    /// <summary>The text sizes the player can pick, in percent of the game's own.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    public float MusicVolume
    {
        get => Percent(MusicKey);
        set => store.SetInt(MusicKey, ToPercent(value));
    }

    public float EffectsVolume
    {
        get => Percent(EffectsKey);
        set => store.SetInt(EffectsKey, ToPercent(value));
    }

    public bool Muted
    {
        get => store.GetInt(MutedKey) != 0;
        set => store.SetInt(MutedKey, value ? 1 : 0);
    }

    public bool Fullscreen
    {
        get => store.GetInt(FullscreenKey) != 0;
        set => store.SetInt(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>The code of the language the player picked; null until they pick one.</summary>
    public string? Language
    {
        get => store.GetString(LanguageKey) is { Length: > 0 } code ? code : null;
        set => store.SetString(LanguageKey, value ?? "");
    }

    /// <summary>One of <see cref="TextSizes"/>; anything else read from the file is the game's own size.</summary>
    public int TextSize
    {
        get => store.GetInt(TextSizeKey, 100) is var size && TextSizes.Contains(size) ? size : 100;
        set => store.SetInt(TextSizeKey, TextSizes.Contains(value) ? value : 100);
    }

    /// <summary>The player's choice once they made one; until then the system's own wish, where it has one.</summary>
    public bool ReducedMotion
    {
        get => store.HasKey(ReducedMotionKey) ? store.GetInt(ReducedMotionKey) != 0 : SystemReducesMotion;
        set => store.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>Whether the system asks programs to keep animations down; the backend sets it at start.</summary>
    public bool SystemReducesMotion { get; set; }

    public bool HighContrast
    {
        get => store.GetInt(HighContrastKey) != 0;
        set => store.SetInt(HighContrastKey, value ? 1 : 0);
    }

    /// <summary>On until the player turns it off: an unfocused window falls silent and still.</summary>
    public bool PauseWhenUnfocused
    {
        get => store.GetInt(PauseUnfocusedKey, 1) != 0;
        set => store.SetInt(PauseUnfocusedKey, value ? 1 : 0);
    }

    /// <summary>Hands the engine the text size, contrast and motion the player chose.</summary>
    public void ApplyTo(Accessibility accessibility)
    {
        accessibility.TextScale = TextSize / 100f;
        accessibility.ReducedMotion = ReducedMotion;
        accessibility.HighContrast = HighContrast;
    }

    /// <summary>The window's last place and size on its monitor; null before the first quit.</summary>
    public WindowPlacement? Window
    {
        get => WindowPlacement.Parse(store.GetString(WindowKey));
        set => store.SetString(WindowKey, value?.ToString() ?? "");
    }

    /// <summary>Writes the settings to storage; never throws.</summary>
    public void Save() => store.Flush();

    private float Percent(string key) => Math.Clamp(store.GetInt(key, 100), 0, 100) / 100f;

    private static int ToPercent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f);
}
