using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;

namespace Items.LineSystem;

/// <summary>
/// A straight line kept between two moving things. The renderer may live on another object (a layer
/// below the items, so a line never crosses an emoji); it then shows, hides and goes with this one.
/// </summary>
public sealed class Line : Component
{
    internal LineRenderer _lineRenderer = null!;
    private Transform? _startTarget;
    private Transform? _endTarget;
    private long _startStamp = -1;
    private long _endStamp = -1;

    internal Transform? StartTarget => _startTarget;

    internal Transform? EndTarget => _endTarget;

    public void SetPosition(Transform start, Transform end)
    {
        _startTarget = start;
        _endTarget = end;
        _startStamp = _endStamp = -1;

        // Placed at once, so the frame the line is made in does not draw it from the origin.
        Follow();
    }

    protected override void OnEnable() => _lineRenderer.Enabled = true;

    // After the updates and the tweens, so the line sits where both ends are drawn this frame.
    protected override void OnLateUpdate() => Follow();

    protected override void OnDisable() => _lineRenderer.Enabled = false;

    protected override void OnDestroy()
    {
        if (_lineRenderer.SceneObject != SceneObject)
        {
            _lineRenderer.SceneObject.Destroy();
        }
    }

    private void Follow()
    {
        if (_startTarget is null || _endTarget is null)
        {
            return;
        }

        // A field full of still items holds thousands of lines: one whose ends did not move keeps its points.
        var start = _startTarget.WorldStamp;
        var end = _endTarget.WorldStamp;
        if (start == _startStamp && end == _endStamp)
        {
            return;
        }

        _startStamp = start;
        _endStamp = end;
        _lineRenderer.SetPosition(0, _startTarget.Position);
        _lineRenderer.SetPosition(1, _endTarget.Position);
    }
}
