/*
 * Checks that the collection takes each thing once, gives up things from any place, and shows the
 * same remainder through foreach, index and Count.
 */
using Items.LineSystem;

namespace EmojiEras.Game.Tests.Playfield.Lines;

public class InReachTests
{
    [Fact]
    public void ThingsComeOnceAndGoInAnyOrderLeavingTheRestInReach()
    {
        var reach = new InReach<string>();
        string[] things = ["a", "b", "c", "d"];
        Assert.All(things, thing => Assert.True(reach.Add(thing)));
        Assert.False(reach.Add("b"));

        Assert.True(reach.Remove("b"));
        Assert.False(reach.Remove("b"));
        Assert.True(reach.Remove("d"));
        Assert.True(reach.Add("e"));
        Assert.True(reach.Remove("a"));

        var left = new List<string>();
        foreach (var thing in reach)
        {
            left.Add(thing);
        }

        // Sorted first, as removals may change the order; only foreach and the index must agree on
        // it.
        Assert.Equal(["c", "e"], left.Order());
        Assert.Equal(2, reach.Count);
        Assert.True(reach.Contains("c") && reach.Contains("e") && !reach.Contains("a"));
        Assert.Equal(left, [reach[0], reach[1]]);
    }
}
