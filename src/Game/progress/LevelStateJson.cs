using System.Text.Json;
using Content;

namespace SaveSaveSystem;

/// <summary>
/// The text form of <see cref="LevelState"/>:
/// <c>{ "level": 3, "goals": ["Steam"], "buttons": ["Sky"], "items": [{ "emoji": "Fire", "x": 12.5, "y": -40 }], "tutorial": 1 }</c>.
/// Emoji go by name, so that a renumbering cannot turn one into another.
/// </summary>
internal static class LevelStateJson
{
    /// <summary>
    /// Far more than the most crowded field saves to; a longer text is no level state, and refusing it before
    /// parsing keeps a damaged or hostile store from costing the start its time and memory.
    /// </summary>
    public const int MaxLength = 1 << 20;

    /// <summary>Writes the state; an item at a place that is no number is left out, one far away is kept at the field's reach.</summary>
    public static string Write(LevelState state)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, state.Level, state.Goals, state.Buttons, state.Items, state.TutorialStep);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes a state given by its parts, as <see cref="Write(LevelState)"/> does.</summary>
    public static void Write(Utf8JsonWriter writer, int level, IReadOnlyList<Emoji> goals, IReadOnlyList<Emoji> buttons, IReadOnlyList<SavedItem> items, int tutorialStep)
    {
        writer.WriteStartObject();
        writer.WriteNumber("level", level);
        WriteNames(writer, "goals", goals);
        WriteNames(writer, "buttons", buttons);
        writer.WriteStartArray("items");
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Within() is { } kept)
            {
                writer.WriteStartObject();
                writer.WriteString("emoji", kept.Emoji.ToString());
                writer.WriteNumber("x", kept.X);
                writer.WriteNumber("y", kept.Y);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndArray();
        writer.WriteNumber("tutorial", tutorialStep);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads the state, keeping every entry that reads: each one left out (an emoji name this version does not
    /// know, an item at no place, a list of the wrong kind) is described in <paramref name="dropped"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a level state: not JSON, too long, or without a level.</exception>
    public static LevelState Read(string text, List<string> dropped)
    {
        if (text.Length > MaxLength)
        {
            throw new InvalidDataException($"{text.Length} characters, more than a saved level ever takes");
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the root is {root.ValueKind}, not an object");
            }

            if (!TryInt(root, "level", out var level))
            {
                throw new InvalidDataException("\"level\" is not a whole number");
            }

            return new LevelState(level, Names(root, "goals", "goal", dropped), Names(root, "buttons", "button", dropped), Items(root, dropped), Tutorial(root, dropped));
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"not JSON: {ex.Message}", ex);
        }
        catch (InvalidOperationException ex)
        {
            // Text the parser accepts but cannot turn into a string: an unpaired surrogate escape.
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    private static void WriteNames(Utf8JsonWriter writer, string name, IReadOnlyList<Emoji> emojis)
    {
        writer.WriteStartArray(name);
        for (var i = 0; i < emojis.Count; i++)
        {
            writer.WriteStringValue(emojis[i].ToString());
        }

        writer.WriteEndArray();
    }

    private static bool TryInt(JsonElement root, string name, out int number)
    {
        number = 0;
        return root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }

    private static int Tutorial(JsonElement root, List<string> dropped)
    {
        if (TryInt(root, "tutorial", out var step))
        {
            return step;
        }

        dropped.Add("\"tutorial\" is not a whole number");
        return 0;
    }

    private static bool TryList(JsonElement root, string name, List<string> dropped, out JsonElement list)
    {
        if (root.TryGetProperty(name, out list) && list.ValueKind == JsonValueKind.Array)
        {
            return true;
        }

        dropped.Add($"\"{name}\" is not a list");
        return false;
    }

    private static List<Emoji> Names(JsonElement root, string name, string entryName, List<string> dropped)
    {
        var emojis = new List<Emoji>();
        if (!TryList(root, name, dropped, out var list))
        {
            return emojis;
        }

        var number = 0;
        foreach (var entry in list.EnumerateArray())
        {
            number++;
            if (entry.ValueKind != JsonValueKind.String)
            {
                dropped.Add($"{entryName} {number} is not a name");
            }
            else if (EmojiNames.TryParse(entry.GetString()!, out var emoji))
            {
                emojis.Add(emoji);
            }
            else
            {
                dropped.Add(entry.GetString()!);
            }
        }

        return emojis;
    }

    private static List<SavedItem> Items(JsonElement root, List<string> dropped)
    {
        var items = new List<SavedItem>();
        if (!TryList(root, "items", dropped, out var list))
        {
            return items;
        }

        var number = 0;
        foreach (var entry in list.EnumerateArray())
        {
            number++;
            if (Item(entry, number, out var problem) is { } item)
            {
                items.Add(item);
            }
            else
            {
                dropped.Add(problem);
            }
        }

        return items;
    }

    private static SavedItem? Item(JsonElement entry, int number, out string problem)
    {
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("emoji", out var name) || name.ValueKind != JsonValueKind.String)
        {
            problem = $"item {number} names no emoji";
            return null;
        }

        if (!TryCoordinate(entry, "x", out var x) || !TryCoordinate(entry, "y", out var y))
        {
            problem = $"item {number} lies at no place";
            return null;
        }

        if (!EmojiNames.TryParse(name.GetString()!, out var emoji))
        {
            problem = name.GetString()!;
            return null;
        }

        return new SavedItem(emoji, x, y).Within();
    }

    private static bool TryCoordinate(JsonElement entry, string name, out float number)
    {
        number = 0f;
        return entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetSingle(out number) && float.IsFinite(number);
    }
}
