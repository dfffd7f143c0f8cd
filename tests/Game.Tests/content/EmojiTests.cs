/*
 * Pins the numbers behind the Emoji names: 0 to 184 without gaps, the first 165 in ordinal name
 * order, and a few fixed anchors.
 */
using Content;

namespace EmojiEras.Game.Tests.Content;

public class EmojiTests
{
    [Fact]
    public void Has185ValuesWithoutGaps()
    {
        var values = Enum.GetValues<Emoji>().Select(e => (int)e).ToArray();
        Assert.Equal(Enumerable.Range(0, 185), values);
    }

    /// <summary>
    /// Ordinal order compares character codes, so SnowMountain (124) comes before Snowfall (125)
    /// because 'M' is less than 'f'. Values from Battery (165) on are outside this check.
    /// </summary>
    [Fact]
    public void First165FollowTheOrdinalOrderOfTheirNames()
    {
        var names = Enum.GetValues<Emoji>().Take(165).Select(e => e.ToString()).ToList();
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Theory]
    [InlineData(Emoji.Amphora, 0)]
    [InlineData(Emoji.SnowMountain, 124)]
    [InlineData(Emoji.Snowfall, 125)]
    [InlineData(Emoji.Steam, 132)]
    [InlineData(Emoji.Wood, 164)]
    [InlineData(Emoji.Battery, 165)]
    [InlineData(Emoji.Smartphone, 178)]
    [InlineData(Emoji.Oil, 179)]
    [InlineData(Emoji.Wheel, 184)]
    public void NamesBindToTheirNumbers(Emoji emoji, int number)
    {
        Assert.Equal(number, (int)emoji);
    }

    [Fact]
    public void ANumberOutsideTheRangeTurnsIntoItsDigits()
    {
        Assert.Equal("185", ((Emoji)185).ToString());
    }
}
