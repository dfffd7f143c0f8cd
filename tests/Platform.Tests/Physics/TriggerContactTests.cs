/*
 * Checks which pairs of trigger colliders count as touching and what their objects hear about it.
 * Tests place shapes through TriggerScene, run a step with StepAndTake and compare the lines it
 * returns, written as listener, kind of event, other object. Contacts are worked out within a
 * step, so a move must come before the step that should notice it. Expected lists are exact, which
 * makes the order of delivery part of what is tested.
 */
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

public class TriggerContactTests
{
    private readonly TriggerScene _scene = new();

    // b's x at each step against a unit box a at the origin, and what both of them hear in that step.
    [Theory]
    [InlineData("3 0.9 0.2 3 3", "- enter stay exit -")]
    [InlineData("0 0 0", "enter stay stay")]
    [InlineData("0.5 2 0.5", "enter exit enter")]
    [InlineData("1 -1 1.01", "- - -")]
    [InlineData("-3 3", "- -")]
    public void AMovingBoxEntersStaysAndLeavesAndBothSidesHearIt(string positions, string heard)
    {
        // Boxes whose edges only meet, with centres exactly 1 apart, do not touch. Going from -3
        // to 3 passes a without a contact, because only the places at each step count and not the
        // path between them.
        _scene.Box("a", 0f);
        var b = _scene.Box("b", 9f);
        var kinds = heard.Split(' ');
        var xs = positions.Split(' ').Select(float.Parse).ToList();

        for (var i = 0; i < xs.Count; i++)
        {
            TriggerScene.MoveTo(b, xs[i]);
            // The side created first hears first, so a's line comes before b's.
            string[] expected = kinds[i] == "-" ? [] : [$"a {kinds[i]} b", $"b {kinds[i]} a"];
            Assert.Equal(expected, _scene.StepAndTake());
        }
    }

    /// <summary>
    /// Measured from the nearest point of the box to the circle's centre, with radius 0.5: at (0.8,
    /// 0.8) the corner is 0.42 away and touches, at (0.9, 0.9) it is 0.57 away and does not, though
    /// the bounding squares overlap.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f, true)]
    [InlineData(0.8f, 0.8f, true)]
    [InlineData(0.9f, 0.9f, false)]
    [InlineData(0f, 1.1f, false)]
    public void ACircleTouchesABoxOnlyWhereItsRoundEdgeReaches(float x, float y, bool touches)
    {
        _scene.Box("box", 0f);
        _scene.Circle("circle", x, y);

        Assert.Equal(touches ? ["box enter circle", "circle enter box"] : [], _scene.StepAndTake());
    }

    /// <summary>
    /// The offset is used for both x and y: 0.7 gives a distance of 0.990 and 0.71 gives 1.004,
    /// either side of the summed radii of 1.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.71f, false)]
    public void TwoCirclesTouchWhenTheirCentresAreCloserThanTheirRadii(float offset, bool touches)
    {
        _scene.Circle("a", 0f);
        _scene.Circle("b", offset, offset);

        Assert.Equal(touches ? ["a enter b", "b enter a"] : [], _scene.StepAndTake());
    }

    /// <summary>
    /// The boxes overlap in every row, so only the flags decide: one body is enough, on either
    /// side, but both colliders must be triggers.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, true, true, true)]
    [InlineData(false, true, true, true, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, true, false, true, false)]
    public void ContactsNeedTwoTriggersAndABodyOnAtLeastOneSide(
        bool aBody, bool bBody, bool aTrigger, bool bTrigger, bool reported)
    {
        _scene.Box("a", 0f, body: aBody).IsTrigger = aTrigger;
        _scene.Box("b", 0.5f, body: bBody).IsTrigger = bTrigger;

        Assert.Equal(reported ? ["a enter b", "b enter a"] : [], _scene.StepAndTake());
    }

    [Fact]
    public void CollidersOfOneObjectOrOneBodyNeverTouchEachOtherButTouchOthers()
    {
        var item = _scene.Box("item", 0f);
        var ring = item.SceneObject.AddComponent<CircleCollider2D>();
        ring.IsTrigger = true;
        // With no body of its own the child belongs to the body of item, so these three
        // overlapping colliders stay silent among themselves.
        _scene.Box("child", 0f, parent: item.Transform, body: false);
        var other = _scene.Box("other", 5f, body: false);
        Assert.Empty(_scene.StepAndTake());

        TriggerScene.MoveTo(other, 0.3f);

        // Contacts are per collider and not per object, so item is named twice, once for its box
        // and once for its ring. Since other has no body, the child's contact rests on its
        // parent's body.
        Assert.Equal(
            ["item enter other", "other enter item", "item enter other", "other enter item", "child enter other", "other enter child"],
            _scene.StepAndTake());
    }

    [Fact]
    public void PairsAreReportedInCreationOrderWhateverTheirPlaces()
    {
        // From left to right the boxes lie b, c, a, so a report ordered by place would differ from
        // the expected one.
        _scene.Box("a", 0.4f);
        _scene.Box("b", 0f);
        _scene.Box("c", 0.2f);

        Assert.Equal(
            ["a enter b", "b enter a", "a enter c", "c enter a", "b enter c", "c enter b"],
            _scene.StepAndTake());
    }

    [Fact]
    public void EveryComponentOfBothObjectsReceivesTheOtherCollider()
    {
        var a = _scene.Box("a", 0f);
        var b = _scene.Box("b", 0.5f);
        var heardByA = new List<Collider2D>();
        var heardByB = new List<Collider2D>();
        // A second listener on the same object: both hear the enter, which is why a's line appears
        // twice, ahead of b's.
        var second = a.SceneObject.AddComponent<TriggerLog>();
        second.Log = _scene.Log;
        second.OnEnter = heardByA.Add;
        b.SceneObject.GetComponent<TriggerLog>()!.OnEnter = heardByB.Add;

        var log = _scene.StepAndTake();

        Assert.Equal(["a enter b", "a enter b", "b enter a"], log);
        Assert.Same(b, Assert.Single(heardByA));
        Assert.Same(a, Assert.Single(heardByB));
    }

    [Fact]
    public void AScaledParentCarriesItsChildsBoxIntoContact()
    {
        var parent = _scene.Engine.CreateObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        var child = _scene.Box("child", 0f, parent: parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1f, 0f, 0f);
        // The child's box is centred at 12 and 2 wide, so it ends at 13. The probe's left edge is
        // at 12.9 here and at 13.1 after the move.
        var probe = _scene.Box("probe", 13.4f);

        Assert.Equal(["child enter probe", "probe enter child"], _scene.StepAndTake());

        TriggerScene.MoveTo(probe, 13.6f);
        Assert.Equal(["child exit probe", "probe exit child"], _scene.StepAndTake());
    }
}
