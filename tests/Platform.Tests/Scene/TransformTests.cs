/*
 * Checks world and local values through a parent, reparenting with and without the world position
 * kept, sibling order, and what an inactive parent does to an object moved under it. Each test
 * builds a small tree on its own engine and reads the results back without stepping a frame, so
 * the values have to be right as soon as a setter or SetParent returns.
 */
using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Scene;

public class TransformTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// Compares by distance with a small tolerance, because rotation and scaling leave float
    /// rounding that an exact comparison would trip over.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionFollowsParentScaleRotationAndTranslation()
    {
        var parent = _engine.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2f);
        parent.LocalRotation = 90f;
        var child = _engine.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then the offset: (1, 0) doubles to (2, 0), a quarter
        // turn makes it (0, 2), and adding (10, 0) gives (10, 2).
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.Rotation, 3);

        child.Position = new Vector3(10, 4, 0);
        // The same steps undone in reverse: (10, 4) less (10, 0) is (0, 4), turned back it is (4,
        // 0), and halved it is (2, 0).
        Near(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingWithTheWorldPositionKeptKeepsIt()
    {
        var (child, b) = ChildToMove();

        child.SetParent(b, worldPositionStays: true);

        Near(new Vector3(1, 1, 0), child.Position);
        // The new parent scales by two, so the child's local scale has to drop to one half for the
        // world scale to stay at one.
        Near(Vector3.One, child.LossyScale);
    }

    [Fact]
    public void ReparentingWithoutTheWorldPositionKeptKeepsTheLocalPosition()
    {
        var (child, b) = ChildToMove();

        child.SetParent(b, worldPositionStays: false);

        Near(new Vector3(1, 1, 0), child.LocalPosition);
        // On both axes the parent's 5 plus the local 1 scaled by 2 gives 7.
        Near(new Vector3(7, 7, 0), child.Position);
    }

    // A child at (1, 1) under a plain parent, about to move under one at (5, 5) scaled twice.
    private (Transform Child, Transform B) ChildToMove()
    {
        var a = _engine.CreateObject("a").Transform;
        var b = _engine.CreateObject("b").Transform;
        b.LocalPosition = new Vector3(5, 5, 0);
        b.LocalScale = new Vector3(2f);
        var child = _engine.CreateObject("child", a).Transform;
        child.LocalPosition = new Vector3(1, 1, 0);
        return (child, b);
    }

    [Fact]
    public void SiblingOrderCanMoveAChildLast()
    {
        var parent = _engine.CreateObject("parent").Transform;
        var first = _engine.CreateObject("first", parent).Transform;
        var second = _engine.CreateObject("second", parent).Transform;

        first.SetAsLastSibling();

        Assert.Equal([second, first], parent.Children);
        Assert.Equal(1, first.SiblingIndex);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesTheObject()
    {
        var off = _engine.CreateObject("off");
        off.SetActive(false);
        var item = _engine.CreateObject("item");
        var probe = item.AddComponent<Probe>();

        // The item itself is never switched off, so the one OnDisable counted below can come only
        // from this move.
        item.Transform.SetParent(off.Transform);

        Assert.False(item.ActiveInHierarchy);
        Assert.Equal(1, probe.Disables);
    }

    private sealed class Probe : Component
    {
        public int Disables { get; private set; }

        protected override void OnDisable() => Disables++;
    }
}
