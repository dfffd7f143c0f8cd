using System.Text;
using System.Xml;
using System.Xml.Linq;
using Content;

namespace SaveSaveSystem;

/// <summary>
/// The text form of <see cref="PlayerStats"/> kept under the "emoji" key, byte for byte the layout the
/// framework's XML serializer gives the record, and read by that serializer's rules (unknown elements and
/// attributes are passed over, <c>xsi:nil</c> stands for no record or no list, a name must be exact). Written
/// and read by hand rather than by the serializer, whose code is made at run time and so cannot be trimmed;
/// read with DTDs prohibited and nothing resolved, since the text comes from a file on the player's disk.
/// </summary>
internal static class PlayerStatsXml
{
    private const string Root = nameof(PlayerStats);
    private const string List = nameof(PlayerStats.StartEmojis);
    private const string Item = nameof(Emoji);
    private const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    private const string SchemaNamespace = "http://www.w3.org/2001/XMLSchema";
    private static readonly XName Nil = XName.Get("nil", InstanceNamespace);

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

    /// <summary>
    /// Far longer than a list naming every emoji many times over; a longer text is no list of ours, and is
    /// refused before any parser spends the start's time on it.
    /// </summary>
    public const int MaxLength = 64 * 1024;

    // The list's layout: the record, its list, the entries; an element deeper than an entry is no list of ours.
    private const int EntryDepth = 2;

    public static string Write(PlayerStats stats)
    {
        var text = new StringBuilder();
        using (var stringWriter = new StringWriter(text))
        using (var writer = XmlWriter.Create(stringWriter, _writerSettings))
        {
            writer.WriteStartDocument();
            writer.WriteStartElement(Root);
            writer.WriteAttributeString("xmlns", "xsi", null, InstanceNamespace);
            writer.WriteAttributeString("xmlns", "xsd", null, SchemaNamespace);
            if (stats.StartEmojis is { } emojis)
            {
                writer.WriteStartElement(List);
                foreach (var emoji in emojis)
                {
                    writer.WriteElementString(Item, emoji.ToString());
                }

                writer.WriteEndElement();
            }

            writer.WriteEndElement();
        }

        return text.ToString();
    }

    /// <summary>
    /// Why the text is refused unread, in a few words: too long, or elements nested past the layout (which
    /// cost the reading ever more the deeper they go); null when it may be read. One pass.
    /// </summary>
    public static string? Refusal(string text)
    {
        if (text.Length > MaxLength)
        {
            return $"{text.Length} characters, too long";
        }

        try
        {
            using var stringReader = new StringReader(text);
            using var reader = XmlReader.Create(stringReader, _readerSettings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Depth > EntryDepth)
                {
                    return "nested too deep";
                }
            }
        }
        catch (XmlException)
        {
            // Broken XML of the usual size; the serializer says what is wrong with it.
        }

        return null;
    }

    /// <summary>The record the text stands for; null when it stands for none.</summary>
    /// <exception cref="InvalidOperationException">The text is not a readable document of the record.</exception>
    public static PlayerStats? Read(string text)
    {
        var root = Load(text)?.Root ?? throw new InvalidOperationException("There is an error in the XML document: it has no root element.");
        if (root.Name != Root)
        {
            throw new InvalidOperationException($"<{root.Name.LocalName} xmlns='{root.Name.NamespaceName}'> was not expected.");
        }

        if (IsNil(root))
        {
            return null;
        }

        var stats = new PlayerStats();
        foreach (var list in root.Elements(List))
        {
            stats.StartEmojis = IsNil(list) ? null : [.. list.Elements(Item).Select(Name)];
        }

        return stats;
    }

    /// <summary>
    /// For a document the serializer refused: when it is the record's layout and only some emoji names are
    /// unknown, the names that read and the ones that do not; otherwise null.
    /// </summary>
    public static (List<Emoji> Emojis, List<string> Unknown)? ReadKnown(string text)
    {
        XDocument? document;
        try
        {
            document = Load(text);
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        var list = document?.Root is { Name.LocalName: Root, Name.NamespaceName: "" } root ? root.Element(List) : null;
        if (list is null || list.Elements().Any(e => e.Name != Item || e.HasElements))
        {
            return null;
        }

        var unknown = new List<string>();
        var emojis = EmojiNames.ParseAll(list.Elements().Select(e => e.Value), unknown);
        return unknown.Count == 0 ? null : (emojis, unknown);
    }

    private static XDocument? Load(string text)
    {
        try
        {
            using var stringReader = new StringReader(text);
            using var reader = XmlReader.Create(stringReader, _readerSettings);
            return XDocument.Load(reader);
        }
        catch (XmlException failure)
        {
            throw new InvalidOperationException("There is an error in the XML document.", failure);
        }
    }

    private static bool IsNil(XElement element) => element.Attribute(Nil) is { } nil && XmlConvert.ToBoolean(nil.Value.Trim());

    private static Emoji Name(XElement element)
    {
        if (element.HasElements || !EmojiNames.TryParse(element.Value, out var emoji))
        {
            throw new InvalidOperationException($"Instance validation error: '{element.Value}' is not a valid value for {Item}.");
        }

        return emoji;
    }
}
