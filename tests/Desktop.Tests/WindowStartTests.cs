namespace EmojiEras.Desktop.Tests;

public class WindowStartTests
{
    [Theory]
    [InlineData(new[] { true }, 0, true)]
    [InlineData(new[] { false, true }, 1, true)]
    [InlineData(new[] { false, false }, 1, false)]
    public void ARefusedWindowIsTriedOnceMoreAndASecondRefusalIsOneLine(bool[] answers, int pauses, bool opens)
    {
        var tries = 0;
        var paused = new List<TimeSpan>();

        var problem = WindowStart.Open(() => answers[tries++], paused.Add);

        Assert.Equal((answers.Length, pauses), (tries, paused.Count));
        if (opens)
        {
            Assert.Null(problem);
            return;
        }

        Assert.NotNull(problem);
        Assert.StartsWith("error: the window could not be opened", problem);
        Assert.DoesNotContain('\n', problem);
    }
}
