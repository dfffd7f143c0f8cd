/*
 * Pins the numbers behind the Emoji enum: they start at 0 and have no gaps, the first 165 follow
 * their names, and chosen members keep fixed numbers.
 */
using Content;

namespace EmojiEras.Game.Tests.Content;

public class EmojiTests
{
    [Fact]
    public void ValuesRunWithoutGapsAndNewOnesComeAfterTheFirst185()
    {
        var values = Enum.GetValues<Emoji>().Select(e => (int)e).ToArray();
        // GetValues sorts by number and lists a shared number twice, so a gap and a duplicate both
        // break the match with 0, 1, 2 and so on.
        Assert.Equal(Enumerable.Range(0, values.Length), values);
        Assert.True(values.Length > 185, $"{values.Length} values");
        Assert.Equal((Emoji)185, Enum.GetValues<Emoji>().First(e => e.ToString() == "Earth"));
    }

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
        // As the numbers start at 0 without gaps, the count is the first number that has no name.
        var past = Enum.GetValues<Emoji>().Length;

        Assert.Equal(past.ToString(System.Globalization.CultureInfo.InvariantCulture), ((Emoji)past).ToString());
    }
}
