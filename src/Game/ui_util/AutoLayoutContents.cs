using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>
/// Flows the children of a UI rectangle like words in a paragraph: from the top-left corner, left to right,
/// wrapping to a new row before a child would cross the right padding. Children are placed by their
/// centres, so their own anchors and pivots do not matter.
/// </summary>
public class AutoLayoutContents : Component
{
    private const float UpdatePeriod = 1f;

    public int Rows;
    public float PaddingLeft;
    public float PaddingRight;
    public float PaddingTop;
    public float SpacingHorizontal = 1f;
    public float SpacingVertical = 1f;
    public bool ConstantlyUpdate;

    /// <summary>Seconds since start at the last periodic layout.</summary>
    protected float lastUpdateTime;

    public void LayoutChildrenObjects(SceneObject? parent) => _ = LayoutChildrenObjectsAsync(parent);

    /// <summary>Lays out once the main thread's scheduler comes round; the task ends true, or with the error.</summary>
    public Task<bool> LayoutChildrenObjectsAsync(SceneObject? parent)
    {
        // The yield must come back on the main thread even when the layout is started outside a frame,
        // where no scheduler is current, so the engine's own is installed for the first step.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Engine.Tasks);
        try
        {
            return LayoutAfterYieldAsync(parent);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    protected override void OnEnable() => LayoutChildrenObjects(SceneObject);

    protected override void OnUpdate()
    {
        if (!ConstantlyUpdate || Time.Time <= lastUpdateTime + UpdatePeriod)
        {
            return;
        }

        LayoutChildrenObjects(SceneObject);
        lastUpdateTime = Time.Time;
    }

    private async Task<bool> LayoutAfterYieldAsync(SceneObject? parent)
    {
        await Task.Yield();
        Layout((RectTransform)(parent ?? SceneObject).Transform);
        return true;
    }

    private void Layout(RectTransform parent)
    {
        Rows = 0;
        if (parent.ChildCount == 0)
        {
            return;
        }

        var size = parent.LaidOutSize;
        var first = (RectTransform)parent.GetChild(0);
        Rows = 1;
        var firstSize = first.LaidOutSize;
        var start = new Vector2(RowStartX(firstSize, size), (size.Y * 0.5f) - (firstSize.Y * 0.5f) - PaddingTop);
        UIPositionHelper.SetAbsoluteAnchoredCenterPosition(first, start);
        var pos = UIPositionHelper.GetAbsoluteAnchoredCenterPosition(first);
        var prev = first;
        for (var i = 1; i < parent.ChildCount; i++)
        {
            var next = (RectTransform)parent.GetChild(i);
            pos = NextPosition(pos, prev.LaidOutSize, next.LaidOutSize, size);
            UIPositionHelper.SetAbsoluteAnchoredCenterPosition(next, pos);
            prev = next;
        }
    }

    private Vector2 NextPosition(Vector2 pos, Vector2 prevSize, Vector2 nextSize, Vector2 parentSize)
    {
        pos.X += (prevSize.X * 0.5f) + (nextSize.X * 0.5f) + SpacingHorizontal;
        if (pos.X + (nextSize.X * 0.5f) + PaddingRight <= parentSize.X * 0.5f)
        {
            return pos;
        }

        Rows++;
        return new Vector2(RowStartX(nextSize, parentSize), pos.Y - prevSize.Y - SpacingVertical);
    }

    private float RowStartX(Vector2 childSize, Vector2 parentSize) => (childSize.X * 0.5f) - (parentSize.X * 0.5f) + PaddingLeft;
}
