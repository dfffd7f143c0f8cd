/*
 * Exercises DisplayCheck.Problem with its environment lookup, display opener and pause all passed
 * in as delegates, so no real display is touched and no time is spent waiting; null means the
 * display can be used.
 */
namespace EmojiEras.Desktop.Tests;

public class DisplayCheckTests
{
    private static readonly Func<string, string?> WithDisplay = name => name == "DISPLAY" ? ":5" : null;

    /// <summary>
    /// Five tries are the limit: after 4 refusals the fifth opens and there is no problem, while 5
    /// refusals use them all up and give the error.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(4, null)]
    [InlineData(5, "error: the display ':5' cannot be opened")]
    public void ADisplayThatRefusesForAMomentStillCounts(int refusals, string? expected)
    {
        var tries = 0;
        var pauses = new List<TimeSpan>();

        var problem = DisplayCheck.Problem(WithDisplay, _ => ++tries > refusals, pauses.Add);

        Assert.Equal(expected, problem);
        Assert.Equal(Math.Min(refusals + 1, 5), tries);
        Assert.All(pauses.Zip(pauses.Skip(1)), pair => Assert.True(pair.Second > pair.First, "each pause is longer than the last"));
    }

    [Fact]
    public void WithoutDisplayNothingIsTried()
    {
        // The opener throws if called, so reaching the message proves that no attempt was made.
        var problem = DisplayCheck.Problem(_ => null, _ => throw new InvalidOperationException("tried"), _ => { });

        Assert.Equal("error: no display to open the window on (DISPLAY is not set)", problem);
    }

    [Fact]
    public void AMissingX11LibraryIsNamed()
    {
        var problem = DisplayCheck.Problem(WithDisplay, _ => throw new DllNotFoundException("libX11.so.6"), _ => { });

        Assert.Contains("libX11.so.6", problem);
    }
}
