/*
 * Checks the retry rule for opening the window with no real window or wait: the helper feeds
 * scripted answers to WindowStart.Open and counts its tries and pauses.
 */
namespace EmojiEras.Desktop.Tests;

public class WindowStartTests
{
    [Theory]
    [InlineData(new[] { true }, 0)]
    [InlineData(new[] { false, true }, 1)]
    public void AWindowOpenedAtTheFirstOrSecondTryReportsNoProblem(bool[] answers, int pauses)
    {
        var problem = Open(answers, pauses);

        Assert.Null(problem);
    }

    [Fact]
    public void ASecondRefusalIsOneLine()
    {
        var problem = Open([false, false], pauses: 1);

        Assert.NotNull(problem);
        Assert.StartsWith("error: the window could not be opened", problem);
        Assert.DoesNotContain('\n', problem);
    }

    // A refused window is tried once more after a pause, and never a third time.
    private static string? Open(bool[] answers, int pauses)
    {
        var tries = 0;
        var paused = new List<TimeSpan>();

        // A try beyond the scripted answers would throw, and the pause callback only records its
        // duration, so nothing sleeps.
        var problem = WindowStart.Open(() => answers[tries++], paused.Add);

        Assert.Equal((answers.Length, pauses), (tries, paused.Count));
        return problem;
    }
}
