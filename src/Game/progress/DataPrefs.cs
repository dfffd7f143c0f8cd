using System.Text;
using System.Text.Json;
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
    public const string LevelStateKey = "level-state";
    private const string LevelsAssetName = ContentLoader.LevelsAssetName;

    private const int MaxReason = 60;

    // Shared by every store a run uses; a snapshot comes back whichever store let go of it.
    private static readonly SnapshotPool<OpenedEmojiSnapshot> OpenedSaves = new(pool => new OpenedEmojiSnapshot(pool));

    private static readonly ScopedStatic<IPreferences?> _preferences = new(null);
    private static readonly ScopedStatic<AssetRegistry?> _assets = new(null);
    private static readonly ScopedStatic<Action<string>> _log = new(Console.Error.WriteLine);

    internal static IPreferences Preferences =>
        _preferences.Value ?? throw new InvalidOperationException("The progress store is used before the scene gave it a preferences store.");

    /// <summary>
    /// The engine keeps no statics, so the game hands over the store, the assets it loaded and the
    /// engine's log, where this store's warnings go like every other line.
    /// </summary>
    internal static void Use(IPreferences preferences, AssetRegistry assets, Action<string>? log = null)
    {
        _preferences.Value = preferences;
        _assets.Value = assets;
        _log.Value = log ?? Console.Error.WriteLine;
    }

    internal static void ClearStatics()
    {
        _preferences.Reset();
        _assets.Reset();
        _log.Reset();
    }

    // The store is a file the player can edit; a level before the first is the first.
    public static int GetIndexLevel() => Math.Max(0, Preferences.GetInt(LevelKey, 0));

    // The field of the finished level is no longer the one to come back to; writing both in one flush leaves
    // no moment at which the store holds the new index with the old level's state.
    public static void SaveIndexLevel(int value)
    {
        Preferences.SetInt(LevelKey, value);
        SaveLevelState(LevelState.Fresh(value));
    }

    /// <summary>The next level, with the IQ the finished one paid, in one flush.</summary>
    public static void SaveIndexLevel(int value, int iq)
    {
        Preferences.SetInt(IQKey, iq);
        SaveIndexLevel(value);
    }

    public static int GetHintTimer() => Preferences.GetInt(HintTimerKey, -1);

    public static void SaveHintTimer(int value) => SaveInt(HintTimerKey, value);

    public static int LoadIq() => Preferences.GetInt(IQKey, 0);

    public static void SaveIq(int value) => SaveInt(IQKey, value);

    /// <summary>The opened emoji, in one flush; the document is written where the store writes.</summary>
    public static void SaveEmoji(List<Emoji> emojis)
    {
        var snapshot = OpenedSaves.Take();
        snapshot.Emojis.Clear();
        snapshot.Emojis.AddRange(emojis);
        Preferences.SetText(PlayerProgressKey, snapshot);
        snapshot.Release();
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

    /// <summary>Keeps under <paramref name="key"/> the JSON that <paramref name="write"/> writes, flushed at once.</summary>
    internal static void SaveJson(string key, Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            write(writer);
        }

        Preferences.SetString(key, Encoding.UTF8.GetString(buffer.ToArray()));
        Preferences.Flush();
    }

    /// <summary>Keeps an unreadable value aside; the words that say where, for the warning line.</summary>
    internal static string KeptAside(string key, string text) =>
        Preferences.KeepAside(key, text) is { } path ? $" (a copy is kept in {path})" : "";

    /// <summary>
    /// The level in progress with the IQ its goals paid, in the store's one atomic replace: a kill leaves
    /// both or neither, so no goal is paid twice and none is lost.
    /// </summary>
    public static void SaveLevelState(LevelState state, int iq)
    {
        Preferences.SetInt(IQKey, iq);
        SaveLevelState(state);
    }

    /// <summary>
    /// A captured level in progress with the IQ its goals paid, in one flush as above; the store holds the
    /// snapshot until it has written it.
    /// </summary>
    internal static void SaveLevelState(LevelSnapshot snapshot, int iq)
    {
        Preferences.SetInt(IQKey, iq);
        Preferences.SetText(LevelStateKey, snapshot);
        Preferences.Flush();
    }

    public static void SaveLevelState(LevelState state)
    {
        Preferences.SetString(LevelStateKey, LevelStateJson.Write(state));
        Preferences.Flush();
    }

    /// <summary>
    /// The saved state of the level at <paramref name="level"/>; null for a store that has none, or one that
    /// cannot be read or belongs to another level, which is kept aside with one warning line. A field of more
    /// than <paramref name="maxItems"/> free items comes back with the first of them, and says so once.
    /// </summary>
    public static LevelState? LoadLevelState(int level, int maxItems)
    {
        var text = Preferences.GetString(LevelStateKey, "");
        if (text.Length == 0)
        {
            return null;
        }

        var dropped = new List<string>();
        LevelState state;
        try
        {
            state = LevelStateJson.Read(text, dropped);
        }
        catch (InvalidDataException ex)
        {
            _log.Value($"warning: the saved level in progress cannot be read ({ex.Message}); the level starts fresh{KeptAside(LevelStateKey, text)}");
            return null;
        }

        if (state.Level != level)
        {
            _log.Value($"warning: the saved level in progress belongs to level index {state.Level}, not {level}; the level starts fresh{KeptAside(LevelStateKey, text)}");
            return null;
        }

        if (dropped.Count > 0)
        {
            _log.Value($"warning: the saved level in progress holds entries this version cannot use ({EmojiNames.Listed(dropped)}); they are left out and the rest kept{KeptAside(LevelStateKey, text)}");
        }

        return state.Items.Count <= maxItems ? state : FirstItems(state, maxItems, text);
    }

    private static LevelState FirstItems(LevelState state, int maxItems, string text)
    {
        _log.Value($"warning: the saved level in progress holds {state.Items.Count} free items, more than the field's {maxItems}; the first {maxItems} are back{KeptAside(LevelStateKey, text)}");
        return state with { Items = [.. state.Items.Take(maxItems)] };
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
        if (PlayerStatsXml.Refusal(text) is { } refusal)
        {
            return Unreadable(text, refusal);
        }

        try
        {
            var stats = PlayerStatsXml.Read(text);
            if (stats is { StartEmojis: null })
            {
                _log.Value("warning: the saved list of opened emoji holds no list; starting from the starter kit");
            }

            return stats;
        }
        catch (InvalidOperationException ex)
        {
            return PlayerStatsXml.ReadKnown(text) is { } known
                ? Recovered(text, known)
                : Unreadable(text, Reason(ex));
        }
    }

    // Names from a newer version or a hand edit cost only themselves; the rest of the encyclopedia stays.
    private static PlayerStats? Recovered(string text, (List<Emoji> Emojis, List<string> Unknown) known)
    {
        if (known.Emojis.Count == 0)
        {
            _log.Value($"warning: the saved list of opened emoji names only emoji this version does not know ({EmojiNames.Listed(known.Unknown)}); starting from the starter kit{KeptAside(PlayerProgressKey, text)}");
            return null;
        }

        _log.Value($"warning: the saved list of opened emoji names emoji this version does not know ({EmojiNames.Listed(known.Unknown)}); they are left out and the other {known.Emojis.Count} kept{KeptAside(PlayerProgressKey, text)}");
        return new PlayerStats([.. known.Emojis]);
    }

    private static PlayerStats? Unreadable(string text, string reason)
    {
        _log.Value($"warning: the opened emoji cannot be read ({reason}); starting from the starter kit{KeptAside(PlayerProgressKey, text)}");
        return null;
    }

    // The parser's own words, cut short: the warning is one line, whatever the text held.
    private static string Reason(Exception ex)
    {
        var message = (ex.InnerException ?? ex).Message.ReplaceLineEndings(" ");
        return message.Length <= MaxReason ? message : string.Concat(message.AsSpan(0, MaxReason), "...");
    }

    private static List<Emoji> LoadDefault()
    {
        var assets = _assets.Value ?? throw new InvalidOperationException("The progress store has no content assets to take the starter kit from.");
        return assets.Load<Levels>(LevelsAssetName).GetStarterKit();
    }

    private static void SaveInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Flush();
    }
}
