/*
 * Checks the UIPositionHelper conversions between a rectangle's anchored position and positions
 * measured from its parent's middle. The parent is 200 by 100, and Child builds a rectangle in it
 * from anchors, pivot and size delta. One test works through fixed numbers for a corner anchor,
 * another sets a centre and reads it back, and the last compares the helper with the engine's own
 * layout, so that a getter and setter wrong in the same way would still be caught.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace EmojiEras.Game.Tests.UiUtil;

public class UIPositionHelperTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly RectTransform _parent;

    public UIPositionHelperTests()
    {
        _parent = (RectTransform)_engine.CreateObject<RectTransform>("Parent").Transform;
        _parent.SizeDelta = new Vector2(200f, 100f);
    }

    [Fact]
    public void ARectangleStretchedOverItsParentIsCentredOnTheParentsMiddle()
    {
        var child = Child(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        child.SizeDelta = Vector2.Zero;

        Assert.Equal(Vector2.Zero, UIPositionHelper.GetAbsoluteAnchoredCenterPosition(child));
    }

    [Fact]
    public void ACornerAnchoredRectangleIsMeasuredFromItsAnchorAndFromTheParentsMiddle()
    {
        var child = Child(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20f, 20f));
        child.AnchoredPosition = new Vector2(10f, 10f);

        // The anchor (0, 0) lies half a parent from the middle: -0.5 of 200 by 100 is (-100, -50).
        // With pivot (0, 0) the centre is the anchored position plus half the size, 10 + 10 = 20
        // on both axes. Adding the anchor gives (-80, -30), and half the size of 20 either way
        // gives the corners (-90, -40) and (-70, -20).
        Assert.Equal(new Vector2(-100f, -50f), UIPositionHelper.GetAnchorPos(child));
        Assert.Equal(new Vector2(-100f, -50f), UIPositionHelper.GetAnchorPos(child.SceneObject));
        Assert.Equal(new Vector2(200f, 100f), UIPositionHelper.GetParentSize(child.SceneObject));
        Assert.Equal(new Vector2(-0.5f, -0.5f), UIPositionHelper.GetAnchorPosNormalizedZeroed(child.SceneObject));
        Assert.Equal(new Vector2(20f, 20f), UIPositionHelper.GetAnchoredCenterPosition(child));
        Assert.Equal(new Vector2(-80f, -30f), UIPositionHelper.GetAbsoluteAnchoredCenterPosition(child));
        Assert.Equal(new Vector2(-90f, -40f), UIPositionHelper.GetAbsoluteAnchoredLeftBottomPosition(child));
        Assert.Equal(new Vector2(-70f, -20f), UIPositionHelper.GetAbsoluteAnchoredRightTopPosition(child));
    }

    /// <summary>
    /// The first five cases have point anchors with different pivots. The sixth stretches on both
    /// axes and the last on X alone, where the size delta is added to the span between the anchors:
    /// a width of 200 + 30 = 230.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0.25f, 0.8f)]
    [InlineData(0.2f, 0.7f, 0.2f, 0.7f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 1f)]
    public void AnAbsoluteCentreSetIsTheOneReadBack(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var child = Child(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(30f, 16f));
        var target = new Vector2(37f, -21f);

        UIPositionHelper.SetAbsoluteAnchoredCenterPosition(child, target);

        AssertNear(target, UIPositionHelper.GetAbsoluteAnchoredCenterPosition(child));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.3f, 0.9f, 1f, 0.2f)]
    public void APointAnchoredCentreSetLandsThereInTheLaidOutParent(float anchorX, float anchorY, float pivotX, float pivotY)
    {
        // An off-centre pivot moves the parent's local origin away from its middle, so code that
        // confuses the two fails here. The middle is at ((0.5 - 0.2) * 200, (0.5 - 0.7) * 100) =
        // (60, -20).
        _parent.Pivot = new Vector2(0.2f, 0.7f);
        var anchor = new Vector2(anchorX, anchorY);
        var child = Child(anchor, anchor, new Vector2(pivotX, pivotY), new Vector2(30f, 16f));

        UIPositionHelper.SetAbsoluteAnchoredCenterPosition(child, new Vector2(12f, -8f));

        // LocalPosition is where the child's pivot lies and Rect.Center is the way from the pivot
        // to the centre. Their sum should be (72, -28), which is (12, -8) from the parent's
        // middle.
        var centre = new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + child.Rect.Center;
        AssertNear(new Vector2(12f, -8f), centre - _parent.Rect.Center);
    }

    /// <summary>
    /// Compares to three decimals, because the conversions multiply and add fractions that floats
    /// cannot hold exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private RectTransform Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        var child = (RectTransform)_engine.CreateObject<RectTransform>("Child", _parent).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        return child;
    }
}
