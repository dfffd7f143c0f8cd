/*
 * Checks that collision layers decide which colliders may touch, and that changing them ends or
 * begins contacts between shapes that have not moved. The shapes come from TriggerScene, whose
 * StepAndTake runs a step and returns the enter, stay and exit lines logged in it. The last test
 * covers how a collider finds the component it stands for.
 */
namespace EmojiEras.Platform.Tests.Physics;

public class CollisionLayerTests
{
    private const int Boxes = 1;
    private const int Circles = 2;

    private readonly TriggerScene _scene = new();

    [Fact]
    public void ACircleOnALayerThatDoesNotMeetBoxesNeverReportsOneButStillMeetsItsOwnKind()
    {
        _scene.Engine.Physics.Layers.SetMeet(Circles, Boxes, false);
        _scene.Box("box", 0f).Layer = Boxes;
        _scene.Box("other box", 0.5f).Layer = Boxes;
        // With radius 2 this circle overlaps both boxes, so the layer rule is what keeps their
        // lines out of the log.
        _scene.Circle("circle", 0.2f, radius: 2f).Layer = Circles;
        _scene.Circle("other circle", 1f).Layer = Circles;

        var heard = _scene.StepAndTake();

        Assert.Equal(["box enter other box", "other box enter box", "circle enter other circle", "other circle enter circle"], heard);
        // The pair was set as circles with boxes and is asked for the other way round: the rule
        // holds in both directions.
        Assert.False(_scene.Engine.Physics.Layers.Meet(Boxes, Circles));
        Assert.True(_scene.Engine.Physics.Layers.Meet(Boxes, Boxes));
    }

    [Fact]
    public void ContactsEndWhenTheirLayersStopMeetingOrAColliderMovesToALayerThatDoesNotMeet()
    {
        var box = _scene.Box("box", 0f);
        var circle = _scene.Circle("circle", 0.2f);
        Assert.Equal(["box enter circle", "circle enter box"], _scene.StepAndTake());

        _scene.Engine.Physics.Layers.SetMeet(0, Circles, false);
        circle.Layer = Circles;
        Assert.Equal(["box exit circle", "circle exit box"], _scene.StepAndTake());

        // Both are now on the Circles layer, which still meets itself, so a new contact begins
        // until that pair is switched off too.
        box.Layer = Circles;
        Assert.Equal(["box enter circle", "circle enter box"], _scene.StepAndTake());
        _scene.Engine.Physics.Layers.SetMeet(Circles, Circles, false);
        Assert.Equal(["box exit circle", "circle exit box"], _scene.StepAndTake());
    }

    /// <summary>
    /// The two values just outside the valid range 0 to Count - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(CollisionLayers.Count)]
    public void ThereAreThirtyTwoLayers(int layer)
    {
        var box = _scene.Box("box", 0f);

        Assert.Throws<ArgumentOutOfRangeException>(() => box.Layer = layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Engine.Physics.Layers.SetMeet(0, layer, false));
    }

    [Fact]
    public void AColliderNamesTheComponentItStandsForAndOtherwiseFindsItOnItsObject()
    {
        var box = _scene.Box("box", 0f);
        var log = box.GetComponent<TriggerLog>()!;
        Assert.Same(log, box.Find<TriggerLog>());

        var stand = box.SceneObject.AddComponent<Rigidbody2D>();
        box.Owner = stand;
        Assert.Same(stand, box.Find<Rigidbody2D>());
        // The log is still on the object, but a set Owner is the one place searched, with no
        // fallback to the object.
        Assert.Null(box.Find<TriggerLog>());
    }
}
