/*
 * Turns a level in progress into JSON text and back, with the whole format held here so that
 * `Write` and `Read` must change together. `Write` streams the fields through one JSON writer into
 * memory. `Read` parses the text and hands the root object to small helpers, each of which fetches
 * one property and throws `InvalidDataException` if it is missing or of the wrong kind. An unknown
 * emoji name is softer: it is dropped and reported through the caller's list, and reading goes on.
 */
using System.Text.Json;

namespace SaveSaveSystem;

/// <summary>
/// The text form of <see cref="LevelState"/>:
/// <c>{ "level": 3, "goals": ["Steam"], "buttons": ["Sky"], "items": [{ "emoji": "Fire", "x": 12.5, "y": -40 }], "tutorial": 1 }</c>.
/// Emoji go by name, so that a renumbering cannot turn one into another.
/// </summary>
internal static class LevelStateJson
{
    public static string Write(LevelState state)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, which disposing it does; this block
        // must therefore close before the buffer is read below, or the text would come out cut
        // short.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("level", state.Level);
            WriteNames(writer, "goals", state.Goals);
            WriteNames(writer, "buttons", state.Buttons);
            writer.WriteStartArray("items");
            foreach (var item in state.Items)
            {
                writer.WriteStartObject();
                writer.WriteString("emoji", item.Emoji.ToString());
                writer.WriteNumber("x", item.X);
                writer.WriteNumber("y", item.Y);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteNumber("tutorial", state.TutorialStep);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads the state; emoji names it does not know are left out and listed in <paramref name="unknown"/>.</summary>
    /// <exception cref="InvalidDataException">The text is not a level state.</exception>
    public static LevelState Read(string text, List<string> unknown)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            // Looking up a property on anything but an object throws, so a root such as `[]` is
            // turned away here with a message that names its kind.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the root is {root.ValueKind}, not an object");
            }

            // Arguments run from left to right, so unknown names gather in the order goals,
            // buttons, items. Names gathered before a later part throws stay in the caller's list.
            return new LevelState(
                Int(root, "level"),
                EmojiNames.ParseAll(Names(root, "goals"), unknown),
                EmojiNames.ParseAll(Names(root, "buttons"), unknown),
                Items(root, unknown),
                Int(root, "tutorial"));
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

    private static void WriteNames(Utf8JsonWriter writer, string name, IEnumerable<Content.Emoji> emojis)
    {
        writer.WriteStartArray(name);
        foreach (var emoji in emojis)
        {
            writer.WriteStringValue(emoji.ToString());
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// The kind is tested first because `TryGetInt32` throws on a non-number instead of returning
    /// false. A fraction such as 1.5 or a value beyond the int range, such as 3000000000, is
    /// refused; negative numbers pass.
    /// </summary>
    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new InvalidDataException($"\"{name}\" is not a whole number");

    private static JsonElement Array(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array
            ? value
            : throw new InvalidDataException($"\"{name}\" is not a list");

    /// <summary>
    /// `ToList` runs the checks at once, while the document is still open and inside the `try` of
    /// `Read`.
    /// </summary>
    private static IEnumerable<string> Names(JsonElement root, string name) =>
        Array(root, name).EnumerateArray().Select(entry => entry.ValueKind == JsonValueKind.String
            ? entry.GetString()!
            : throw new InvalidDataException($"\"{name}\" holds something other than a name")).ToList();

    private static List<SavedItem> Items(JsonElement root, List<string> unknown)
    {
        var items = new List<SavedItem>();
        foreach (var entry in Array(root, "items").EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("emoji", out var name)
                || name.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException("\"items\" holds an entry without an emoji");
            }

            // Both coordinates are read before the name is looked up, so a bad position rejects
            // the whole text even when its emoji is unknown and would be dropped.
            var position = (X: Coordinate(entry, "x"), Y: Coordinate(entry, "y"));
            if (EmojiNames.TryParse(name.GetString()!, out var emoji))
            {
                items.Add(new SavedItem(emoji, position.X, position.Y));
            }
            else
            {
                unknown.Add(name.GetString()!);
            }
        }

        return items;
    }

    /// <summary>
    /// A number too large for a float, such as 1e99, can parse as infinity, hence the finite check.
    /// </summary>
    private static float Coordinate(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"an item's \"{name}\" is not a number");
}
