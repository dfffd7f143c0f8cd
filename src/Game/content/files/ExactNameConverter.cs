using System.Text.Json;
using System.Text.Json.Serialization;

namespace Content;

/// <summary>
/// Reads an enumeration value by its exact name only: content names emoji the way saves do,
/// so a number or a differently cased name is a typo to report, not a value to guess.
/// </summary>
internal sealed class ExactNameConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    private static readonly Dictionary<string, T> _byName =
        Enum.GetValues<T>().ToDictionary(value => value.ToString(), value => value, StringComparer.Ordinal);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"expected a name of {typeof(T).Name}, found {reader.TokenType}");
        }

        var name = reader.GetString() ?? "";
        if (_byName.TryGetValue(name, out var value))
        {
            return value;
        }

        throw new JsonException($"unknown {typeof(T).Name.ToLowerInvariant()} \"{name}\"");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStringValue(value.ToString());
    }
}
