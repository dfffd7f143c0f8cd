using System.Text;
using System.Xml;
using System.Xml.Serialization;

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
}
