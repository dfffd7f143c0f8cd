/*
 * Checks how AutoLayoutContents places the children of a 300 by 200 container in rows, and when it
 * does so. Children are created first, then AddLayout attaches the component, and an engine step
 * lets the layout run. Positions are read as centres measured from the container's middle, so
 * anchors and pivots do not affect the expected numbers. The later tests push a child to (500,
 * 500) and watch whether, and at which step, the layout brings it back.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace EmojiEras.Game.Tests.UiUtil;

public class AutoLayoutContentsTests
{
    /// <summary>
    /// Errors thrown inside components are rethrown, so a failing layout fails the test instead of
    /// passing unseen.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly SceneObject _container;

    public AutoLayoutContentsTests()
    {
        _container = _engine.CreateObject<RectTransform>("Container");
        ((RectTransform)_container.Transform).SizeDelta = new Vector2(300f, 200f);
    }

    [Fact]
    public void ChildrenFlowLeftToRightAndWrapBeforeCrossingTheRightPadding()
    {
        // Anchors and pivots differ on purpose: the layout places centres.
        var children = new[]
        {
            Child(new Vector2(100f, 50f), anchor: Vector2.Zero, pivot: Vector2.Zero),
            Child(new Vector2(100f, 50f), anchor: Vector2.One, pivot: new Vector2(0.5f, 0.5f)),
            Child(new Vector2(100f, 50f), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(1f, 0.3f)),
        };
        var layout = AddLayout();
        _engine.Step(0f);

        // The left edge is at -150, so padding 10 and half a width of 50 give x -90; the top at
        // 100 less padding 20 and half a height of 25 gives y 55. Spacing 1 puts the second centre
        // at -90 + 100 + 1 = 11. A third at 112 would reach 162, past the right edge at 150, so it
        // wraps to y 55 - 50 - 1 = 4.
        Assert.Equal([new(-90f, 55f), new(11f, 55f), new(-90f, 4f)], children.Select(Centre));
        Assert.Equal(2, layout.Rows);
    }

    [Fact]
    public void ANewRowStartsBelowTheLastChildOfTheRowAbove()
    {
        Child(new Vector2(100f, 80f));
        Child(new Vector2(100f, 30f));
        var third = Child(new Vector2(100f, 50f));
        AddLayout();
        _engine.Step(0f);

        // The first row sits at y 40 (80 high); the wrap steps down by the 30-high child plus spacing 1.
        Assert.Equal(new Vector2(-90f, 40f - 31f), Centre(third));
    }

    [Fact]
    public async Task AnEmptyContainerHasNoRows()
    {
        var layout = AddLayout();
        // A wrong count is set beforehand, so the zero at the end must have been written by the
        // layout.
        layout.Rows = 5;

        var done = layout.LayoutChildrenObjectsAsync(null);
        _engine.Step(0f);

        Assert.True(done.IsCompletedSuccessfully);
        Assert.True(await done);
        Assert.Equal(0, layout.Rows);
    }

    [Fact]
    public async Task TheLayoutWaitsForTheMainThreadsSchedulerAndThenCompletesTrue()
    {
        var child = Child(new Vector2(100f, 50f));
        var layout = AddLayout();
        _engine.Step(0f);
        // The first layout is already done. Moving the child away makes the next one visible.
        child.AnchoredPosition = new Vector2(500f, 500f);

        var done = layout.LayoutChildrenObjectsAsync(_container);

        // The call only schedules the work: until the engine steps, the task is open and the child
        // stays where it was put.
        Assert.False(done.IsCompleted);
        Assert.Equal(new Vector2(500f, 500f), child.AnchoredPosition);
        _engine.Step(0f);
        Assert.True(done.IsCompletedSuccessfully);
        Assert.True(await done);
        Assert.Equal(new Vector2(-90f, 55f), Centre(child));
    }

    [Fact]
    public void WithoutConstantUpdatesNothingMovesChildrenBackAfterTheFirstLayout()
    {
        var child = Child(new Vector2(100f, 50f));
        AddLayout();
        _engine.Step(0f);
        child.AnchoredPosition = new Vector2(500f, 500f);

        Steps(5f);

        Assert.Equal(new Vector2(500f, 500f), child.AnchoredPosition);
    }

    [Fact]
    public void ConstantUpdatesLayOutAgainAtMostOnceASecond()
    {
        var child = Child(new Vector2(100f, 50f));
        var layout = AddLayout();
        layout.ConstantlyUpdate = true;
        _engine.Step(1.5f);
        child.AnchoredPosition = new Vector2(500f, 500f);

        // 0.5 and 0.4 add up to 0.9 seconds since the last layout, under the one-second limit. The
        // 0.2 step below brings it to 1.1, and the child is laid out again.
        _engine.Step(0.5f);
        _engine.Step(0.4f);
        Assert.Equal(new Vector2(500f, 500f), child.AnchoredPosition);

        _engine.Step(0.2f);
        Assert.Equal(new Vector2(-90f, 55f), Centre(child));
    }

    private static Vector2 Centre(RectTransform child) => UIPositionHelper.GetAbsoluteAnchoredCenterPosition(child);

    /// <summary>
    /// Attaches the layout with a left padding of 10 and a top padding of 20, the values behind the
    /// expected positions. ConstantlyUpdate is left for the test to set.
    /// </summary>
    private AutoLayoutContents AddLayout()
    {
        var layout = _container.AddComponent<AutoLayoutContents>();
        layout.PaddingLeft = 10f;
        layout.PaddingTop = 20f;
        return layout;
    }

    private RectTransform Child(Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var child = (RectTransform)_engine.CreateObject<RectTransform>("Child", _container.Transform).Transform;
        child.AnchorMin = anchor ?? new Vector2(0.5f, 0.5f);
        // Equal anchors mean no stretching, so SizeDelta is the child's actual size.
        child.AnchorMax = child.AnchorMin;
        child.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        child.SizeDelta = size;
        return child;
    }

    private void Steps(float seconds)
    {
        // The small margin keeps rounding in the summed 0.1 steps from adding one more: 5 seconds
        // gives 50 steps.
        for (var elapsed = 0f; elapsed < seconds - 0.001f; elapsed += 0.1f)
        {
            _engine.Step(0.1f);
        }
    }
}
