using System.Globalization;
using System.Text.Json;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// The daily puzzles solved, under their own key:
/// <c>{ "last": "2027-01-03", "streak": 3, "best": 5, "days": { "2027-01-03": [3, 9] } }</c> (stars and
/// merges tried per date). A day solved right after the last one grows the streak; a missed day starts
/// it again; a date at or before the last one solved (a clock set back) pays nothing more.
/// </summary>
public sealed class DailyRecord
{
    public const string Key = "daily";

    private readonly Dictionary<DateOnly, (int Stars, int Tries)> _days = [];

    public DateOnly? Last { get; private set; }

    public int Streak { get; private set; }

    public int Best { get; private set; }

    /// <summary>How many dates have a solved puzzle.</summary>
    public int Solved => _days.Count;

    public (int Stars, int Tries)? ResultOf(DateOnly date) => _days.TryGetValue(date, out var result) ? result : null;

    /// <summary>The streak as it stands on <paramref name="today"/>: a day missed since the last solved one ends it.</summary>
    public int StreakOn(DateOnly today) => Last is { } last && today.DayNumber - last.DayNumber <= 1 ? Streak : 0;

    /// <summary>Records a solved puzzle; true when it counted towards the streak.</summary>
    public bool Solve(DateOnly date, int stars, int tries)
    {
        if (Last is { } last && date <= last)
        {
            _days.TryAdd(date, (stars, tries));
            return false;
        }

        Streak = Last is { } before && date.DayNumber - before.DayNumber == 1 ? Streak + 1 : 1;
        Best = Math.Max(Best, Streak);
        Last = date;
        _days[date] = (stars, tries);
        return true;
    }

    public static DailyRecord Load() => Read(DataPrefs.Preferences.GetString(Key, ""));

    /// <summary>The record kept in <paramref name="text"/>, a value of this key; a fresh one for text that does not read.</summary>
    public static DailyRecord Read(string text)
    {
        var record = new DailyRecord();
        if (text.Length == 0)
        {
            return record;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            record.Read(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            // A damaged record costs the streak only; the next solved puzzle starts a fresh one.
            return new DailyRecord();
        }

        return record;
    }

    public void Save()
    {
        DataPrefs.SaveJson(Key, writer =>
        {
            writer.WriteStartObject();
            if (Last is { } last)
            {
                writer.WriteString("last", Date(last));
            }

            writer.WriteNumber("streak", Streak);
            writer.WriteNumber("best", Best);
            writer.WriteStartObject("days");
            foreach (var (date, (stars, tries)) in _days.OrderBy(pair => pair.Key))
            {
                writer.WriteStartArray(Date(date));
                writer.WriteNumberValue(stars);
                writer.WriteNumberValue(tries);
                writer.WriteEndArray();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        });
    }

    private void Read(JsonElement root)
    {
        if (root.TryGetProperty("last", out var last) && last.ValueKind == JsonValueKind.String)
        {
            Last = DateOnly.ParseExact(last.GetString()!, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        }

        Streak = root.TryGetProperty("streak", out var streak) && streak.TryGetInt32(out var s) ? Math.Max(0, s) : 0;
        Best = root.TryGetProperty("best", out var best) && best.TryGetInt32(out var b) ? Math.Max(Streak, b) : Streak;
        if (!root.TryGetProperty("days", out var days) || days.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var day in days.EnumerateObject())
        {
            if (DateOnly.TryParseExact(day.Name, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                && day.Value.ValueKind == JsonValueKind.Array && day.Value.GetArrayLength() == 2)
            {
                _days[date] = (day.Value[0].GetInt32(), day.Value[1].GetInt32());
            }
        }
    }

    private static string Date(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
