using Items.LineSystem;

namespace EmojiEras.Game.Tests.Playfield.Lines;

public class NearestFewTests
{
    // Distances (not squared) of the candidates, which of them have a line now, and the lines wanted after.
    [Theory]
    [InlineData(new float[] { }, new bool[] { }, 3, new int[] { })]
    [InlineData(new[] { 5f, 1f }, new[] { false, false }, 3, new[] { 1, 0 })]
    [InlineData(new[] { 4f, 1f, 3f, 2f, 5f }, new[] { false, false, false, false, false }, 3, new[] { 1, 3, 2 })]
    [InlineData(new[] { 4f, 1f, 3f, 2f, 5f }, new[] { false, false, false, false, false }, 2, new[] { 1, 3 })]
    // A shown line holds against a newcomer only a little nearer...
    [InlineData(new[] { 1f, 2f, 3f, 2.9f }, new[] { true, true, true, false }, 3, new[] { 0, 1, 2 })]
    // ...and gives way to one clearly nearer.
    [InlineData(new[] { 1f, 2f, 3f, 2.4f }, new[] { true, true, true, false }, 3, new[] { 0, 1, 3 })]
    // One moving past another: the shown one keeps its place until the mover is well inside it.
    [InlineData(new[] { 1f, 2f, 3.5f, 4f }, new[] { false, false, false, true }, 3, new[] { 0, 1, 3 })]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, new[] { true, true, true, false }, 3, new[] { 0, 1, 2 })]
    [InlineData(new[] { 2f, 2f, 2f, 2f }, new[] { false, true, false, false }, 1, new[] { 1 })]
    public void TheNearestFewAreChosenNearestFirstWithShownLinesFavoured(float[] distances, bool[] shown, int room, int[] expected)
    {
        var squared = distances.Select(d => d * d).ToArray();
        var chosen = new int[room];

        var count = NearestFew.Choose(squared, shown, chosen);

        Assert.Equal(expected, chosen[..count]);
    }

    [Fact]
    public void AnItemPassingAnotherSwapsLinesOnceNotBackAndForth()
    {
        // A mover walks in small steps from far out to the near side of a still item at distance 2.
        bool[] shown = [true, false];
        var swaps = 0;
        for (var step = 0; step <= 40; step++)
        {
            var mover = 3f - (step * 0.05f) + (step % 2 == 0 ? 0.02f : -0.02f);
            var chosen = new int[1];
            NearestFew.Choose([4f, mover * mover], shown, chosen);
            bool[] now = [chosen[0] == 0, chosen[0] == 1];
            swaps += now[0] != shown[0] ? 1 : 0;
            shown = now;
        }

        Assert.Equal(1, swaps);
        Assert.True(shown[1]);
    }
}
