using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;

namespace SaveSaveSystem;

/// <summary>
/// The player's progress over the preferences store. Nothing is cached: every read goes to the
/// store and every write is flushed at once, so a crash loses nothing already shown to the player.
/// </summary>
public static class DataPrefs
{
    public const string LevelKey = "level";
    public const string HintTimerKey = "hint";
    public const string IQKey = "iq";
    public const string PlayerProgressKey = "emoji";
    private const string LevelsAssetName = ContentLoader.LevelsAssetName;

    private static IPreferences? _preferences;
    private static AssetRegistry? _assets;
    private static TextWriter _log = Console.Error;

    internal static IPreferences Preferences =>
        _preferences ?? throw new InvalidOperationException("The progress store is used before the scene gave it a preferences store.");

    /// <summary>The engine keeps no statics, so the scene hands over the store and the assets it loaded.</summary>
    internal static void Use(IPreferences preferences, AssetRegistry assets, TextWriter? log = null)
    {
        _preferences = preferences;
        _assets = assets;
        _log = log ?? Console.Error;
    }

    internal static void ResetForTests()
    {
        _preferences = null;
        _assets = null;
        _log = Console.Error;
    }

    // The store is a file the player can edit; a level before the first is the first.
    public static int GetIndexLevel() => Math.Max(0, Preferences.GetInt(LevelKey, 0));

    public static void SaveIndexLevel(int value) => SaveInt(LevelKey, value);

    public static int GetHintTimer() => Preferences.GetInt(HintTimerKey, -1);

    public static void SaveHintTimer(int value) => SaveInt(HintTimerKey, value);

    public static int LoadIq() => Preferences.GetInt(IQKey, 0);

    public static void SaveIq(int value) => SaveInt(IQKey, value);

    public static void SaveEmoji(List<Emoji> emojis)
    {
        Preferences.SetString(PlayerProgressKey, PlayerStatsXml.Write(new PlayerStats([.. emojis])));
        Preferences.Flush();
    }

    public static List<Emoji> LoadEmoji()
    {
        var text = Preferences.GetString(PlayerProgressKey, "");
        if (text.Length == 0)
        {
            return LoadDefault();
        }

        var stats = TryRead(text);
        return stats?.StartEmojis is { } emojis ? [.. emojis] : LoadDefault();
    }

    public static void Reset()
    {
        Preferences.DeleteAll();
        Preferences.Flush();
    }

    // A damaged or foreign value must not stop the game from starting: the player keeps the level
    // reached and sees the starter kit again, and the next save overwrites the value.
    private static PlayerStats? TryRead(string text)
    {
        try
        {
            var stats = PlayerStatsXml.Read(text);
            if (stats is { StartEmojis: null })
            {
                _log.WriteLine("warning: the saved list of opened emoji holds no list; starting from the starter kit");
            }

            return stats;
        }
        catch (InvalidOperationException ex)
        {
            _log.WriteLine($"warning: the saved list of opened emoji cannot be read ({Reason(ex)}); starting from the starter kit");
            return null;
        }
    }

    private static string Reason(Exception ex)
    {
        return ex.InnerException is { } inner ? inner.Message : ex.Message;
    }

    private static List<Emoji> LoadDefault()
    {
        var assets = _assets ?? throw new InvalidOperationException("The progress store has no content assets to take the starter kit from.");
        return assets.Load<Levels>(LevelsAssetName).GetStarterKit();
    }

    private static void SaveInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Flush();
    }
}
