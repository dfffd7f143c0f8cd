/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a
 * rectangle and a local position, and back again when a position or size is written. Parent and
 * Child build small hierarchies on a bare engine, with no canvas and no frame stepped, so results
 * are read straight after a property is set. Rectangles are measured from the element's own pivot,
 * while local positions are measured from the parent's pivot.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class RectTransformTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// With no parent above it there is nothing to stretch against, so the size delta is the whole
    /// size.
    /// </summary>
    private RectTransform Parent(float width, float height, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var parent = (RectTransform)_engine.CreateObject<RectTransform>("parent").Transform;
        parent.SizeDelta = new Vector2(width, height);
        parent.Pivot = new Vector2(pivotX, pivotY);
        return parent;
    }

    /// <summary>
    /// Anchors are packed as (minX, minY, maxX, maxY), in fractions of the parent's rectangle
    /// counted from its bottom left.
    /// </summary>
    private RectTransform Child(RectTransform parent, Vector4 anchors, Vector2 pivot, Vector2 size, Vector2 anchored)
    {
        var child = (RectTransform)_engine.CreateObject<RectTransform>("child", parent).Transform;
        child.AnchorMin = new Vector2(anchors.X, anchors.Y);
        child.AnchorMax = new Vector2(anchors.Z, anchors.W);
        child.Pivot = pivot;
        child.SizeDelta = size;
        child.AnchoredPosition = anchored;
        return child;
    }

    // Parent 200 x 100 with the given pivot; child anchors (minX, minY, maxX, maxY), pivot, size delta and
    // anchored position; expected rect (x, y, w, h) and local position.
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 20f, 20f, 10f, 10f, 0f, 0f, 20f, 20f, -90f, -40f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 20f, 20f, 0f, 0f, -10f, -10f, 20f, 20f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 1f, 1f, 1f, 1f, 30f, 10f, -5f, -5f, -30f, -10f, 30f, 10f, 95f, 45f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -100f, -50f, 200f, 100f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -10f, 5f, 0f, -90f, -45f, 180f, 90f, 5f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0f, 0f, -20f, -10f, 0f, 0f, 0f, 0f, 180f, 90f, -100f, -50f)]
    [InlineData(0.5f, 0.5f, 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 30f, 0f, 0f, -100f, -30f, 200f, 30f, 0f, 50f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 10f, 0f, 0f, -5f, -5f, 10f, 10f, 100f, 50f)]
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 10f, 0f, 0f, 0f, 0f, 10f, 10f, -200f, -100f)]
    public void RectanglesAreLaidOutFromAnchorsPivotAndSize(
        float parentPivotX, float parentPivotY,
        float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float sizeX, float sizeY, float apX, float apY,
        float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        // The size is the parent's size times the anchor span, plus the size delta. The local
        // position is the point at the pivot's fraction between the anchors, plus the anchored
        // position. In the fifth case 200 - 20 and 100 - 10 give 180 x 90, the rectangle starts at
        // -90, -45, and the pivot sits 5 right of the parent's centre.
        var parent = Parent(200f, 100f, parentPivotX, parentPivotY);
        var child = Child(parent, new Vector4(minX, minY, maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(sizeX, sizeY), new Vector2(apX, apY));

        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.Rect);
        UIAssert.Near(new Vector3(localX, localY, 0f), child.LocalPosition);
    }

    [Fact]
    public void ACornerAnchoredChildHasItsCentreAndCornersWhereTheLayoutHelpersExpect()
    {
        var parent = Parent(200f, 100f);
        var child = Child(parent, Vector4.Zero, Vector2.Zero, new Vector2(20f, 20f), new Vector2(10f, 10f));

        // Corners run from bottom left to top left, top right and bottom right. The first is the
        // parent's corner at (-100, -50) plus the anchored (10, 10).
        var corners = child.GetWorldCorners();

        UIAssert.Near(new Vector3(-80f, -30f, 0f), child.TransformPoint(new Vector3(child.Rect.Center, 0f)));
        UIAssert.Near(new Vector3(-90f, -40f, 0f), corners[0]);
        UIAssert.Near(new Vector3(-90f, -20f, 0f), corners[1]);
        UIAssert.Near(new Vector3(-70f, -20f, 0f), corners[2]);
        UIAssert.Near(new Vector3(-70f, -40f, 0f), corners[3]);
    }

    [Fact]
    public void AStretchedChildFollowsItsParentWhenTheParentIsResized()
    {
        var parent = Parent(200f, 100f);
        var child = Child(parent, new Vector4(0f, 0f, 1f, 0f), new Vector2(0.5f, 0f), new Vector2(-10f, 20f), Vector2.Zero);

        // The width follows as 400 - 10 = 390, while the height stays 20 because both vertical
        // anchors are 0. The child keeps to the bottom edge, now at -150.
        parent.SizeDelta = new Vector2(400f, 300f);

        Assert.Equal(new Rect(-195f, 0f, 390f, 20f), child.Rect);
        UIAssert.Near(new Vector3(0f, -150f, 0f), child.LocalPosition);
    }

    // The rectangle is kept between reads: it must still follow a change two parents up, a move to another
    // parent and a change of its own.
    [Fact]
    public void AKeptRectangleFollowsEveryChangeAboveItAndItsOwn()
    {
        var grandparent = Parent(200f, 100f);
        var parent = Child(grandparent, new Vector4(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var child = Child(parent, new Vector4(0f, 0f, 1f, 0f), new Vector2(0.5f, 0f), new Vector2(-10f, 20f), Vector2.Zero);
        // This read makes the rectangle a kept one; without it the later asserts could not catch a
        // stale value.
        Assert.Equal(new Rect(-95f, 0f, 190f, 20f), child.Rect);

        grandparent.SizeDelta = new Vector2(400f, 300f);
        Assert.Equal(new Rect(-195f, 0f, 390f, 20f), child.Rect);

        // The new parent is 50 wide, so the stretched width becomes 50 - 10 = 40.
        child.SetParent(Parent(50f, 50f), worldPositionStays: false);
        Assert.Equal(new Rect(-20f, 0f, 40f, 20f), child.Rect);

        // The size stays the same, but the rectangle is measured from the pivot, so moving that to
        // the top left shifts its origin to (0, -20).
        child.Pivot = new Vector2(0f, 1f);
        Assert.Equal(new Rect(0f, -20f, 40f, 20f), child.Rect);
    }

    [Fact]
    public void WritingTheLocalOrWorldPositionWritesTheAnchoredPositionAndKeepsZ()
    {
        var parent = Parent(200f, 100f);
        // The offset makes world and local positions differ, so mixing them up would fail the
        // test.
        parent.LocalPosition = new Vector3(1000f, 0f, 0f);
        var child = Child(parent, Vector4.Zero, Vector2.Zero, new Vector2(20f, 20f), Vector2.Zero);

        // The anchor is the parent's bottom left at (-100, -50), so the anchored position is (-50
        // + 100, -20 + 50) = (50, 30).
        child.LocalPosition = new Vector3(-50f, -20f, 7f);
        Assert.Equal(new Vector2(50f, 30f), child.AnchoredPosition);
        Assert.Equal(7f, child.LocalPosition.Z);

        // This world point is the parent's centre, which lies (100, 50) from its bottom left
        // corner.
        child.Position = new Vector3(1000f, 0f, 7f);
        Assert.Equal(new Vector2(100f, 50f), child.AnchoredPosition);

        // An anchored position has no depth, so writing it must leave the Z set earlier alone.
        child.AnchoredPosition = new Vector2(0f, 0f);
        Assert.Equal(7f, child.LocalPosition.Z);
    }

    [Fact]
    public void ReparentingWithTheWorldPositionKeptKeepsTheWorldPosition()
    {
        var (child, second) = ChildToMove();
        // Taken before the move, since the parent's offset and scale both change with it.
        var world = child.Position;

        child.SetParent(second, worldPositionStays: true);

        UIAssert.Near(world, child.Position);
        // The new parent is scaled by 2, so the child's own scale halves to keep its size in the
        // world.
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    [Fact]
    public void ReparentingWithoutTheWorldPositionKeptKeepsTheAnchoredPosition()
    {
        var (child, second) = ChildToMove();

        child.SetParent(second, worldPositionStays: false);

        Assert.Equal(new Vector2(10f, 10f), child.AnchoredPosition);
        // The same (10, 10) is now counted from the corner of a 400 x 400 parent: -200 + 10 =
        // -190.
        UIAssert.Near(new Vector3(-190f, -190f, 0f), child.LocalPosition);
    }

    // A child of a 200 x 100 parent, about to move under a larger parent that is offset and scaled twice.
    private (RectTransform Child, RectTransform Second) ChildToMove()
    {
        var first = Parent(200f, 100f);
        var second = Parent(400f, 400f);
        second.LocalPosition = new Vector3(30f, 40f, 0f);
        second.LocalScale = new Vector3(2f);
        return (Child(first, Vector4.Zero, Vector2.Zero, new Vector2(20f, 20f), new Vector2(10f, 10f)), second);
    }

    [Fact]
    public void SettingTheLaidOutSizeAccountsForStretchedAnchors()
    {
        var parent = Parent(200f, 100f);
        var child = Child(parent, new Vector4(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        child.SetLaidOutSize(new Vector2(150f, 150f));

        // The stretched anchors already give 200 x 100, so the delta is the difference: 150 - 200
        // and 150 - 100.
        Assert.Equal(new Vector2(-50f, 50f), child.SizeDelta);
        Assert.Equal(new Vector2(150f, 150f), child.Rect.Size);
    }
}
