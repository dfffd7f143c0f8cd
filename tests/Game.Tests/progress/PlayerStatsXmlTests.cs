/*
 * Holds PlayerStatsXml.Write and PlayerStatsXml.Read to XmlSerializer by running both on the same
 * input, so expected values are computed by the framework and not written out here. Written
 * records are compared as text, accepted text by the record it yields, and refused text by the
 * exception type. Serialized and Deserialized fix the writer and reader settings, so a change to
 * either helper changes what the hand-written code must match.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Content;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>The hand-written reader and writer, held to what the framework's serializer does with the same record and text.</summary>
public class PlayerStatsXmlTests
{
    private static readonly XmlSerializer Serializer = new(typeof(PlayerStats));

    /// <summary>
    /// Null and an empty array are distinct records, so both are listed. The row that repeats Fire
    /// would expose a writer that drops duplicates or reorders, and the last row covers each
    /// declared value.
    /// </summary>
    public static TheoryData<Emoji[]?> Records => new()
    {
        null,
        Array.Empty<Emoji>(),
        new[] { Emoji.Fire },
        new[] { Emoji.Fire, Emoji.Water, Emoji.SnowMountain, Emoji.Fire },
        Enum.GetValues<Emoji>(),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void WritesTheSerializersBytes(Emoji[]? emojis)
    {
        var stats = new PlayerStats { StartEmojis = emojis };

        Assert.Equal(Serialized(stats), PlayerStatsXml.Write(stats));
    }

    /// <summary>
    /// A row claims only that both readers agree, not what they return. The rows vary layout,
    /// unknown elements and attributes, CDATA, a repeated list, nil markers and letter case.
    /// </summary>
    [Theory]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Steam</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<PlayerStats xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">\r\n\t<StartEmojis>\r\n\t\t<Emoji>Fire</Emoji>\r\n\t</StartEmojis>\r\n</PlayerStats>\r\n")]
    [InlineData("<PlayerStats version=\"2\"><Extra><Emoji>Gold</Emoji></Extra><StartEmojis><!-- kept --><Emoji>Fire</Emoji><Other /></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji><![CDATA[Fire]]></Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Fire</Emoji></StartEmojis><StartEmojis><Emoji>Water</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"><StartEmojis xsi:nil=\"true\" /></PlayerStats>")]
    [InlineData("<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />")]
    [InlineData("<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"false\"><StartEmojis /></PlayerStats>")]
    [InlineData("<PlayerStats />")]
    [InlineData("<PlayerStats><StartEmojis /></PlayerStats>")]
    [InlineData("<PlayerStats><startEmojis><Emoji>Fire</Emoji></startEmojis></PlayerStats>")]
    public void ReadsWhatTheSerializerReads(string text)
    {
        var expected = Deserialized(text);

        var read = PlayerStatsXml.Read(text);

        // Checked separately because ?. below turns a missing record and a record with a null
        // array into the same null.
        Assert.Equal(expected is null, read is null);
        Assert.Equal(expected?.StartEmojis, read?.StartEmojis);
    }

    /// <summary>
    /// Enum.Parse accepts a number, a comma-joined list and surrounding spaces, so a reader resting
    /// on it alone would fail several of these rows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Fire</Emoji>")]
    [InlineData("<Progress><StartEmojis><Emoji>Fire</Emoji></StartEmojis></Progress>")]
    [InlineData("<PlayerStats xmlns=\"urn:other\"><StartEmojis /></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Unobtainium</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>fire</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>48</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Fire, Water</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji /></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji> Fire </Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji><b>Fire</b></Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE PlayerStats [<!ENTITY fire \"Fire\">]><PlayerStats><StartEmojis><Emoji>&fire;</Emoji></StartEmojis></PlayerStats>")]
    public void RefusesWhatTheSerializerRefuses(string text)
    {
        // Asserted first, so a row that the serializer accepts fails here and is not blamed on the
        // reader. Assert.Throws wants this exact type: an XmlException leaving Read unwrapped
        // would fail.
        Assert.Throws<InvalidOperationException>(() => Deserialized(text));

        Assert.Throws<InvalidOperationException>(() => PlayerStatsXml.Read(text));
    }

    private static string Serialized(PlayerStats stats)
    {
        var text = new StringBuilder();
        // NewLineChars is set because its default follows the platform, and the comparison is
        // exact.
        var settings = new XmlWriterSettings { Indent = true, IndentChars = "  ", NewLineChars = "\n", NewLineHandling = NewLineHandling.Replace };
        // Disposing the writer flushes it into the builder, so the text is complete only after
        // this block.
        using (var writer = XmlWriter.Create(new StringWriter(text), settings))
        {
            Serializer.Serialize(writer, stats);
        }

        return text.ToString();
    }

    private static PlayerStats? Deserialized(string text)
    {
        // Prohibiting DTDs makes the DOCTYPE row throw before its entity could expand to Fire.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true, IgnoreComments = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return (PlayerStats?)Serializer.Deserialize(reader);
    }
}
