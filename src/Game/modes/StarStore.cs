using System.Globalization;
using System.Text.Json;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// The best stars of every finished level, under their own key as level index and stars
/// (<c>{ "0": 3, "4": 2 }</c>); only a better result replaces a kept one.
/// </summary>
public static class StarStore
{
    public const string Key = "stars";

    public static IReadOnlyDictionary<int, int> All() => Read(DataPrefs.Preferences.GetString(Key, ""));

    /// <summary>The stars kept in <paramref name="text"/>, a value of this key; nothing for one that does not read.</summary>
    public static Dictionary<int, int> Read(string text)
    {
        var best = new Dictionary<int, int>();
        if (text.Length == 0)
        {
            return best;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (int.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                    && entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var stars))
                {
                    best[level] = Math.Clamp(stars, 1, Stars.Most);
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // A damaged value costs only the stars: the next finished level writes a fresh one.
            best.Clear();
        }

        return best;
    }

    public static int Best(int level) => All().GetValueOrDefault(level);

    /// <summary>Keeps <paramref name="stars"/> for the level when it beats what is kept; true when it did.</summary>
    public static bool Keep(int level, int stars)
    {
        var best = new Dictionary<int, int>(All());
        if (best.GetValueOrDefault(level) >= stars)
        {
            return false;
        }

        best[level] = stars;
        DataPrefs.SaveJson(Key, writer =>
        {
            writer.WriteStartObject();
            foreach (var (index, count) in best.OrderBy(pair => pair.Key))
            {
                writer.WriteNumber(index.ToString(CultureInfo.InvariantCulture), count);
            }

            writer.WriteEndObject();
        });
        return true;
    }
}
