/*
 * Checks which trigger events reach which side of a pair, and when: stays, leaves on disabling,
 * and pairs that begin without a body moving. TriggerScene supplies the shapes and a shared Log,
 * and StepAndTake returns the lines of a step. A quiet object in these tests has no TriggerLog, so
 * its silence in the log is expected, and the other side or a counter shows that the contact
 * exists.
 */
using System.Numerics;

namespace EmojiEras.Platform.Tests.Physics;

public class TriggerDeliveryTests
{
    private readonly TriggerScene _scene = new();

    /// <summary>
    /// Handles the enter and leaves the stay unhandled, which makes it the side of a pair that does
    /// not want stays.
    /// </summary>
    private sealed class EnterCounter : Component
    {
        public int Enters { get; private set; }

        protected override void OnTriggerEnter(Collider2D other) => Enters++;
    }

    [Fact]
    public void StaysReachTheSideThatHandlesThemWhenTheOtherSideDoesNot()
    {
        var quiet = _scene.Engine.CreateObject("quiet");
        var counter = quiet.AddComponent<EnterCounter>();
        quiet.AddComponent<Rigidbody2D>().IsKinematic = true;
        quiet.AddComponent<BoxCollider2D>().IsTrigger = true;
        _scene.Box("loud", 0.5f);

        Assert.Equal(["loud enter quiet"], _scene.StepAndTake());
        Assert.Equal(["loud stay quiet"], _scene.StepAndTake());
        Assert.Equal(["loud stay quiet"], _scene.StepAndTake());
        // One enter over three steps shows that the pair lasted and was not ended and begun anew.
        Assert.Equal(1, counter.Enters);
    }

    [Fact]
    public void AColliderTouchingManyHearsEachLeaveOnceInWhateverOrderTheyGo()
    {
        var hub = _scene.Circle("hub", 0f, 0f, radius: 3f);
        // The boxes stand on a ring of radius 2, inside the hub's radius of 3, so the hub touches
        // all seven.
        var spokes = Enumerable.Range(0, 7).Select(i => _scene.Box($"s{i}", MathF.Cos(i) * 2f, MathF.Sin(i) * 2f)).ToList();
        _scene.Step();
        _scene.Log.Clear();

        // An order unlike the one the contacts were made in, so removal from the middle and from
        // the ends of the hub's contacts is tried.
        foreach (var i in new[] { 3, 0, 6, 1 })
        {
            spokes[i].Enabled = false;
        }

        // No step is run: disabling a collider reports the leave at once. The spokes' own lines
        // are filtered out to leave the hub's side.
        var left = _scene.Log.Where(line => line.StartsWith("hub exit", StringComparison.Ordinal)).ToList();
        Assert.Equal(["hub exit s3", "hub exit s0", "hub exit s6", "hub exit s1"], left);
        _scene.Log.Clear();
        hub.Enabled = false;

        // Disabling the hub ends the three contacts left, s2, s4 and s5, and both sides hear it.
        Assert.Equal(["hub exit s2", "s2 exit hub", "hub exit s4", "s4 exit hub", "hub exit s5", "s5 exit hub"], _scene.Log);
        Assert.Equal(0, _scene.Engine.Physics.ContactCount);
    }

    // Changes to a still field that move no body, each given the circle and the far box's holder.
    public static TheoryData<string, Action<CircleCollider2D, SceneObject>> StillFieldChanges => new()
    {
        { "radius", (circle, _) => circle.Radius = 3f },
        { "offset", (circle, _) => circle.Offset = new Vector2(2.5f, 0f) },
        { "moved parent", (_, holder) => holder.Transform.Position = new Vector3(-2.5f, 0f, 0f) },
    };

    /// <summary>
    /// The far box at 3 starts out of reach of the 0.5 circle. Radius 3 reaches it, an offset of
    /// 2.5 puts the circle's edge at 3, and the moved holder brings the box to 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(StillFieldChanges))]
    public void AStillPairKeepsStayingAndAChangeThatIsNoMoveStillBringsANewPairIn(string change, Action<CircleCollider2D, SceneObject> apply)
    {
        var circle = _scene.Circle("circle", 0f, 0f, radius: 0.5f);
        _scene.Box("near", 0.9f);
        var holder = _scene.Engine.CreateObject("holder");
        _scene.Box("far", 3f, parent: holder.Transform);
        Assert.Equal(["circle enter near", "near enter circle"], _scene.StepAndTake());
        Assert.Equal(["circle stay near", "near stay circle"], _scene.StepAndTake());

        apply(circle, holder);

        // Looks for one line instead of the whole log, because a change may also end the near
        // pair, as the offset takes the circle off it.
        Assert.True(_scene.StepAndTake().Contains("far enter circle"), $"{change} brought no new pair in");
    }

    [Fact]
    public void TwoStillShapesWithoutBodiesTouchOnceOneOfThemGetsABody()
    {
        var first = _scene.Box("first", 0f, body: false);
        _scene.Box("second", 0.5f, body: false);
        // The boxes overlap from the start, but a pair in which neither side has a body reports
        // nothing. Two steps show that this lasts.
        Assert.Empty(_scene.StepAndTake());
        Assert.Empty(_scene.StepAndTake());

        first.SceneObject.AddComponent<Rigidbody2D>();

        Assert.Equal(["first enter second", "second enter first"], _scene.StepAndTake());
    }

    [Fact]
    public void AStayHandlerAddedToAStillObjectHearsTheStaysFromTheNextStep()
    {
        var quiet = _scene.Engine.CreateObject("quiet");
        quiet.AddComponent<Rigidbody2D>().IsKinematic = true;
        quiet.AddComponent<BoxCollider2D>().IsTrigger = true;
        var other = _scene.Engine.CreateObject("other");
        other.AddComponent<BoxCollider2D>().IsTrigger = true;
        other.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _scene.Step();
        _scene.Step();

        // The contact is already two steps old when the handler arrives, so the next line must be
        // a stay and not a late enter.
        quiet.AddComponent<TriggerLog>().Log = _scene.Log;

        Assert.Equal(["quiet stay other"], _scene.StepAndTake());
    }
}
