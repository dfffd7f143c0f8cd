/*
 * Turns a PlayRecord into JSON text and back. Both Write forms share one body: the string form
 * runs it over a memory buffer, while a snapshot hands it a writer over the store's output. Read
 * takes its numbers through Number and Count, so a field that is missing or of the wrong kind
 * falls back on its own, but text that does not parse, or whose root is no object, fails whole
 * with InvalidDataException, which PlayRecorder answers with a fresh record. The property names
 * are spelled out separately in Write and Read, so a rename has to be made in both.
 */
using System.Text;
using System.Text.Json;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// The text form of <see cref="PlayRecord"/>:
/// <c>{ "seconds": 61.5, "tried": 9, "made": 7, "hints": 1, "found": [{ "emoji": "Steam", "at": 12.25 }], "level": 2, ... }</c>.
/// A field that is missing reads as a fresh record's, so a newer version's record loses nothing it knows.
/// </summary>
internal static class PlayRecordJson
{
    public static string Write(PlayRecord record)
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is flushed, which its disposal does; the inner
        // block must therefore end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, record);
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void Write(Utf8JsonWriter writer, PlayRecord record)
    {
        writer.WriteStartObject();
        // Two decimals are kept, so 61.4987 is stored as 61.5 and a reloaded time may differ
        // slightly from the one in memory.
        writer.WriteNumber("seconds", Math.Round(record.Seconds, 2));
        writer.WriteNumber("tried", record.MergesTried);
        writer.WriteNumber("made", record.MergesMade);
        writer.WriteNumber("hints", record.HintsUsed);
        writer.WriteStartArray("found");
        foreach (var discovery in record.Discoveries)
        {
            writer.WriteStartObject();
            writer.WriteString("emoji", discovery.Emoji.ToString());
            writer.WriteNumber("at", Math.Round(discovery.Seconds, 2));
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteNumber("level", record.Level);
        writer.WriteNumber("levelFailures", record.FailuresInLevel);
        writer.WriteNumber("levelTries", record.TriesInLevel);
        writer.WriteNumber("flawless", record.FlawlessLevels);
        writer.WriteNumber("era", record.Era);
        writer.WriteBoolean("eraFromStart", record.EraFromStart);
        writer.WriteNumber("eraHints", record.HintsInEra);
        writer.WriteNumber("erasWithoutHint", record.ErasWithoutHint);
        writer.WriteNumber("workshopFinds", record.WorkshopFinds);
        writer.WriteEndObject();
    }

    /// <exception cref="InvalidDataException">The text is not a record of play.</exception>
    public static PlayRecord Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                // The catch filter below does not match this type, so it leaves as it is, without
                // being wrapped a second time.
                throw new InvalidDataException($"the root is {root.ValueKind}, not an object");
            }

            // Level and era fall back to -1, not 0, because 0 is a real index: PlayRecorder.Follow
            // takes a negative level to mean that no level was followed yet and credits nothing
            // for leaving it.
            var record = new PlayRecord
            {
                Seconds = Math.Max(0, Number(root, "seconds", 0)),
                MergesTried = Count(root, "tried"),
                MergesMade = Count(root, "made"),
                HintsUsed = Count(root, "hints"),
                Level = (int)Number(root, "level", -1),
                FailuresInLevel = Count(root, "levelFailures"),
                TriesInLevel = Count(root, "levelTries"),
                FlawlessLevels = Count(root, "flawless"),
                Era = (int)Number(root, "era", -1),
                EraFromStart = root.TryGetProperty("eraFromStart", out var fresh) && fresh.ValueKind == JsonValueKind.True,
                HintsInEra = Count(root, "eraHints"),
                ErasWithoutHint = Count(root, "erasWithoutHint"),
                WorkshopFinds = Count(root, "workshopFinds"),
            };
            ReadFound(root, record.Discoveries);
            return record;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            // Parser errors become the one exception type that callers have to catch, with the
            // cause kept inside.
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    // An emoji this version does not know is dropped with its time; the others keep their order.
    private static void ReadFound(JsonElement root, List<Discovery> found)
    {
        if (!root.TryGetProperty("found", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        foreach (var entry in list.EnumerateArray())
        {
            // The kind is tested first because TryGetProperty throws on anything but an object,
            // and that would cost the whole record instead of this one entry.
            if (entry.ValueKind == JsonValueKind.Object
                && entry.TryGetProperty("emoji", out var name) && name.ValueKind == JsonValueKind.String
                && EmojiNames.TryParse(name.GetString()!, out var emoji))
            {
                found.Add(new Discovery(emoji, Math.Max(0, Number(entry, "at", 0))));
            }
        }
    }

    /// <summary>
    /// A negative count reads as 0 and a fraction is cut off: -3 gives 0, 7.9 gives 7.
    /// </summary>
    private static int Count(JsonElement root, string name) => (int)Math.Max(0, Number(root, name, 0));

    /// <summary>
    /// Clamping to the int range keeps the callers' casts well defined: 1e12 comes back as
    /// 2147483647. An infinite value takes the fallback instead.
    /// </summary>
    private static double Number(JsonElement root, string name, double fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number)
            ? Math.Clamp(number, int.MinValue, int.MaxValue)
            : fallback;
}
