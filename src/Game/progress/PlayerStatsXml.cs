using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;
using Content;

namespace SaveSaveSystem;

/// <summary>
/// The text form of <see cref="PlayerStats"/> kept under the "emoji" key. Written with the
/// serializer's own layout; read with DTDs prohibited and nothing resolved, since the text comes
/// from a file on the player's disk.
/// </summary>
internal static class PlayerStatsXml
{
    private static readonly XmlSerializer _serializer = new(typeof(PlayerStats));

    private static readonly XmlWriterSettings _writerSettings = new()
    {
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    private static readonly XmlReaderSettings _readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
        IgnoreComments = true,
    };

    public static string Write(PlayerStats stats)
    {
        var text = new StringBuilder();
        using (var stringWriter = new StringWriter(text))
        using (var writer = XmlWriter.Create(stringWriter, _writerSettings))
        {
            _serializer.Serialize(writer, stats);
        }

        return text.ToString();
    }

    /// <summary>The record the text stands for; null when it stands for none.</summary>
    /// <exception cref="InvalidOperationException">The text is not a readable document of the record.</exception>
    public static PlayerStats? Read(string text)
    {
        using var stringReader = new StringReader(text);
        using var reader = XmlReader.Create(stringReader, _readerSettings);
        return (PlayerStats?)_serializer.Deserialize(reader);
    }

    /// <summary>
    /// For a document the serializer refused: when it is the record's layout and only some emoji names are
    /// unknown, the names that read and the ones that do not; otherwise null.
    /// </summary>
    public static (List<Emoji> Emojis, List<string> Unknown)? ReadKnown(string text)
    {
        XDocument document;
        try
        {
            using var stringReader = new StringReader(text);
            using var reader = XmlReader.Create(stringReader, _readerSettings);
            document = XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }

        var list = document.Root is { Name.LocalName: nameof(PlayerStats), Name.NamespaceName: "" } root
            ? root.Element(nameof(PlayerStats.StartEmojis))
            : null;
        if (list is null || list.Elements().Any(e => e.Name != nameof(Emoji) || e.HasElements))
        {
            return null;
        }

        var unknown = new List<string>();
        var emojis = EmojiNames.ParseAll(list.Elements().Select(e => e.Value), unknown);
        return unknown.Count == 0 ? null : (emojis, unknown);
    }
}
