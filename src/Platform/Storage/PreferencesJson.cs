using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EmojiEras.Platform.Storage;

/// <summary>The store's file format: <c>{ "version": 1, "ints": { ... }, "strings": { ... } }</c>.</summary>
internal static class PreferencesJson
{
    /// <summary>
    /// Serialize writes this number and ReadRoot accepts no other, so raising it makes files saved
    /// with 1 unreadable unless ReadRoot learns to take both.
    /// </summary>
    public const int Version = 1;

    /// <summary>Many times what the game's longest values add up to; a larger file is not one it wrote.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    // Keeps the saved XML readable in the file; the file is never embedded in a web page.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static byte[] Serialize(PreferenceMaps values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            foreach (KeyValuePair<string, int> pair in values.Ints)
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (KeyValuePair<string, string> pair in values.Strings)
            {
                writer.WriteString(pair.Key, pair.Value);
            }
            WriteDeferred(writer, values.Deferred);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Each made into its text here, on the thread that writes, and stored as a string like any other.
    private static void WriteDeferred(Utf8JsonWriter writer, Dictionary<string, DeferredText> values)
    {
        var text = new ArrayBufferWriter<byte>();
        foreach (KeyValuePair<string, DeferredText> pair in values)
        {
            text.ResetWrittenCount();
            pair.Value.WriteUtf8(text);
            writer.WriteString(pair.Key, text.WrittenSpan);
        }
    }

    /// <summary>Reads a whole file's bytes; a fault is an <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static PreferenceMaps Parse(byte[] bytes)
    {
        // A file saved by hand in an editor may start with a byte order mark, which the parser refuses.
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
        try
        {
            using var document = JsonDocument.Parse(json);
            // The elements are views into the document and end with it, so ReadRoot must copy
            // everything into the maps before this returns. Its own InvalidDataException matches
            // neither catch and reaches the caller unchanged.
            return ReadRoot(document.RootElement);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"not JSON: {exception.Message}", exception);
        }
        catch (InvalidOperationException exception)
        {
            // Text the parser accepts but cannot turn into a string: bad UTF-8 or an unpaired surrogate escape.
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static PreferenceMaps ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the root is {root.ValueKind}, not an object");
        }
        if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number) || number != Version)
        {
            throw new InvalidDataException($"no \"version\": {Version}");
        }
        var values = new PreferenceMaps();
        if (MapOrNone(root, "ints") is { } ints)
        {
            ReadInts(ints, values);
        }
        if (MapOrNone(root, "strings") is { } strings)
        {
            ReadStrings(strings, values);
        }
        return values;
    }

    // A map left out (a file written by hand, or by a build that had nothing of that type to keep) holds
    // nothing; the player's values in the other map are kept. A map that is there must be a map.
    private static JsonElement? MapOrNone(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement map))
        {
            return null;
        }
        if (map.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"\"{name}\" is not an object");
        }
        return map;
    }

    private static void ReadInts(JsonElement map, PreferenceMaps values)
    {
        foreach (JsonProperty property in map.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
            {
                throw new InvalidDataException($"\"ints\" holds a value that is not a 32-bit integer under \"{property.Name}\"");
            }
            // EnumerateObject yields a repeated name each time it occurs, so TryAdd catches the
            // second one, where SetInt would quietly overwrite the first.
            if (!values.Ints.TryAdd(property.Name, value))
            {
                throw new InvalidDataException($"\"ints\" holds the key \"{property.Name}\" twice");
            }
        }
    }

    private static void ReadStrings(JsonElement map, PreferenceMaps values)
    {
        foreach (JsonProperty property in map.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"\"strings\" holds a value that is not a string under \"{property.Name}\"");
            }
            // A key lives in one map only, as SetInt and SetString ensure, so "level" under both
            // "ints" and "strings" is refused. GetString cannot return null once the kind is
            // String.
            if (values.Ints.ContainsKey(property.Name) || !values.Strings.TryAdd(property.Name, property.Value.GetString()!))
            {
                throw new InvalidDataException($"the key \"{property.Name}\" is held twice");
            }
        }
    }
}
