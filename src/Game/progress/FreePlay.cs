using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Content;
using EmojiEras.Platform;
using Languages;
using LevelComponents;
using SaveSaveSystem;

/// <summary>
/// Play after the last authored level: each level index past the campaign replays an authored level
/// drawn once and kept in the store, so a relaunch goes on with the same level.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The game's flow stands outside every feature namespace.")]
public static class FreePlay
{
    /// <summary>What the era label and the completed card say past the campaign, in the game's language.</summary>
    public static string ShownName(Engine engine) => Words.Of(engine).Get(TextKeys.FreePlayName);

    /// <summary>"index:place": the free-play level index and the catalogue place drawn for it.</summary>
    public const string LevelKey = "freeplay";

    /// <summary>The template for a saved level index: authored levels as they are, free play as drawn and kept.</summary>
    public static Template<LevelPoints> Level(Levels levels, int index)
    {
        if (!levels.IsFreePlay(index))
        {
            return levels.GetLevel(index);
        }

        if (Saved(index, levels.CountOfLevel()) is { } kept)
        {
            return levels.GetAuthored(kept);
        }

        var place = levels.DrawReplayed();
        DataPrefs.Preferences.SetString(LevelKey, string.Create(CultureInfo.InvariantCulture, $"{index}:{place}"));
        DataPrefs.Preferences.Flush();
        return levels.GetAuthored(place);
    }

    // A value for another index, or one the player has edited into nonsense, is drawn again.
    private static int? Saved(int index, int count)
    {
        var parts = DataPrefs.Preferences.GetString(LevelKey, "").Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var savedIndex)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var place)
            && savedIndex == index && place >= 0 && place < count)
        {
            return place;
        }

        return null;
    }
}
