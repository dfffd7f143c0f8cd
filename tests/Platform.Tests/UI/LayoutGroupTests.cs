/*
 * Checks where horizontal and vertical layout groups put their children, and when they do so. The
 * Group helper builds a 400 x 300 panel with uneven padding and children, and CenterOf reads the
 * result in a form that doesn't depend on pivots. Some tests call LayoutNow for the bare
 * arithmetic. The others run frames, to see which changes make a group lay out again.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class LayoutGroupTests
{
    private readonly UIScene _scene = new(540, 960);

    private (T Group, RectTransform[] Children) Group<T>(params Vector2[] sizes)
        where T : LayoutGroup, new()
    {
        var panel = _scene.Rect("panel", Vector2.Zero, new Vector2(400f, 300f));
        // The children start at (500, 500), outside the panel, so a group that fails to move them
        // can't pass by chance.
        var children = sizes.Select((size, i) => _scene.Rect($"child {i}", new Vector2(500f, 500f), size, panel)).ToArray();
        // One child gets a corner pivot while the others keep theirs, so placing by pivot instead
        // of by rectangle would show.
        children[0].Pivot = Vector2.Zero;
        var group = panel.SceneObject.AddComponent<T>();
        // The four values differ so that a mixed-up side shows. The expected numbers take them as
        // left 10, right 20, top 30, bottom 40.
        group.Padding = new Padding(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        return (group, children);
    }

    // Centre of each child, measured from the group's centre (400 x 300, y up).
    private static Vector2 CenterOf(RectTransform child) =>
        new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + child.Rect.Center;

    [Theory]
    [InlineData(ChildAlignment.UpperLeft, -140f, 95f, -75f, 105f)]
    [InlineData(ChildAlignment.MiddleCenter, -17.5f, 5f, 47.5f, 5f)]
    [InlineData(ChildAlignment.LowerRight, 105f, -85f, 170f, -95f)]
    public void AHorizontalGroupLinesChildrenUpWithPaddingSpacingAndAlignment(
        ChildAlignment alignment, float firstX, float firstY, float secondX, float secondY)
    {
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(100f, 50f), new Vector2(20f, 30f));
        group.ChildAlignment = alignment;

        group.LayoutNow();

        // Upper left: x = -200 + 10 + 100 / 2 = -140 and y = 150 - 30 - 50 / 2 = 95. The second
        // child follows at -90 + 5 + 20 / 2 = -75.
        UIAssert.Near(new Vector2(firstX, firstY), CenterOf(children[0]));
        UIAssert.Near(new Vector2(secondX, secondY), CenterOf(children[1]));
        Assert.Equal(new Vector2(20f, 30f), children[1].Rect.Size);
    }

    [Theory]
    [InlineData(ChildAlignment.UpperLeft, -140f, 95f, -180f, 52.5f)]
    [InlineData(ChildAlignment.LowerCenter, -5f, -55f, -5f, -97.5f)]
    public void AVerticalGroupStacksChildrenTopToBottom(
        ChildAlignment alignment, float firstX, float firstY, float secondX, float secondY)
    {
        var (group, children) = Group<VerticalLayoutGroup>(new Vector2(100f, 50f), new Vector2(20f, 25f));
        group.ChildAlignment = alignment;

        group.LayoutNow();

        // Lower centre: the padded area runs from x -190 to 180, so its middle is -5. The last
        // child rests on the bottom padding: -150 + 40 + 25 / 2 = -97.5.
        UIAssert.Near(new Vector2(firstX, firstY), CenterOf(children[0]));
        UIAssert.Near(new Vector2(secondX, secondY), CenterOf(children[1]));
    }

    [Fact]
    public void GroupsLayOutAfterLateUpdateSkippingInactiveChildren()
    {
        var (_, children) = Group<HorizontalLayoutGroup>(new Vector2(100f, 50f), new Vector2(20f, 30f), new Vector2(40f, 40f));
        children[1].SceneObject.SetActive(false);

        _scene.Frame();

        UIAssert.Near(new Vector2(-140f, 95f), CenterOf(children[0]));
        // The third child comes straight after the first: -90 + 5 + 40 / 2 = -65. Counting the
        // inactive one would give -40.
        UIAssert.Near(new Vector2(-65f, 100f), CenterOf(children[2]));
    }

    [Fact]
    public void AChildMovedByHandStaysUntilTheGroupIsReEnabled()
    {
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(100f, 50f), new Vector2(20f, 30f));
        _scene.Frame();
        children[1].AnchoredPosition += new Vector2(0f, -200f);

        _scene.Frame();
        // Moving a child doesn't trigger a new layout, so 105 - 200 = -95 survives the frame.
        UIAssert.Near(new Vector2(-75f, -95f), CenterOf(children[1]));

        group.Enabled = false;
        group.Enabled = true;
        // No frame runs after enabling, so the group has to lay out at once.
        UIAssert.Near(new Vector2(-75f, 105f), CenterOf(children[1]));
    }

    [Fact]
    public void ANewChildOrAResizedOneIsLaidOutInTheNextFrame()
    {
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(100f, 50f));
        _scene.Frame();
        var added = _scene.Rect("added", Vector2.Zero, new Vector2(20f, 30f), group.Transform);
        children[0].SizeDelta = new Vector2(50f, 50f);

        _scene.Frame();

        // The new width of 50 is used: -190 + 50 + 5 + 20 / 2 = -125, where the old width of 100
        // would give -75.
        UIAssert.Near(new Vector2(-125f, 105f), CenterOf(added));
    }
}
