using System.Text.Json;
using System.Text.Json.Serialization;
using Tutors;

namespace Content;

/// <summary>
/// The content files' shapes described to the JSON reader at build time, so that reading them needs no
/// reflection and the game can be trimmed. Names are camel case, an unknown member or a null where the
/// shape has none is a fault, comments are allowed, and enumeration names must be exact.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    Converters = [typeof(ExactNameConverter<Emoji>), typeof(ExactNameConverter<TutorItemNumber>)])]
[JsonSerializable(typeof(EmojiFile))]
[JsonSerializable(typeof(RulesFile))]
[JsonSerializable(typeof(LevelsFile))]
[JsonSerializable(typeof(IqFile))]
internal sealed partial class ContentJson : JsonSerializerContext;
