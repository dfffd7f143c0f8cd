using System.Numerics;

namespace EmojiEras.Platform.UI.Events;

/// <summary>
/// Turns the polled pointer into handler calls, once a frame. A press goes to the first object from the
/// front-most graphic upwards that handles down, up or click; drag steps go to the nearest drag handler
/// up from that graphic, once the pointer has moved past its threshold; the release goes to the pressed
/// object wherever the pointer is, and clicks it if the pointer is still over it and no drag began.
/// </summary>
internal sealed class PointerDispatcher
{
    private const float DefaultDragThreshold = 1f;
    private readonly Engine _engine;
    private readonly List<RaycastResult> _hits = [];
    private PointerEventData? _press;
    private Vector2 _lastPosition;

    public PointerDispatcher(Engine engine)
    {
        _engine = engine;
    }

    public void Tick()
    {
        var pointer = _engine.Pointer;
        if (pointer.WentDown)
        {
            // A release the backend never reported must not leave the old press hanging.
            Release(pointer.Position);
            Press(pointer.Position);
        }

        if (_press is null)
        {
            return;
        }

        Move(pointer.Position);
        if (pointer.WentUp || !pointer.Held)
        {
            Release(pointer.Position);
        }
    }

    private void Press(Vector2 position)
    {
        var hit = FrontHit(position);
        var press = new PointerEventData(position)
        {
            WorldPosition = WorldAt(position),
            PressRaycast = hit,
            CurrentRaycast = hit,
        };
        _press = press;
        _lastPosition = position;
        if (hit is not { } found)
        {
            return;
        }

        press.PressedObject = HandlerLookup.Up(found.SceneObject, HandlerLookup.HandlesPress);
        press.DragObject = HandlerLookup.Up(found.SceneObject, static c => c is IDragHandler);
        HandlerLookup.Send<IPointerDownHandler>(_engine, press.PressedObject, h => h.OnPointerDown(press));
    }

    private void Move(Vector2 position)
    {
        var press = _press!;
        if (position == _lastPosition)
        {
            return;
        }

        press.Delta = position - _lastPosition;
        press.Position = position;
        press.WorldPosition = WorldAt(position);
        _lastPosition = position;
        if (press.DragObject is not { } target)
        {
            return;
        }

        if (!press.Dragging && Vector2.Distance(position, press.PressPosition) < ThresholdOf(target))
        {
            return;
        }

        if (!press.Dragging)
        {
            press.Dragging = true;
            press.EligibleForClick = false;
            HandlerLookup.Send<IBeginDragHandler>(_engine, target, h => h.OnBeginDrag(press));
        }

        HandlerLookup.Send<IDragHandler>(_engine, target, h => h.OnDrag(press));
    }

    private void Release(Vector2 position)
    {
        if (_press is not { } press)
        {
            return;
        }

        _press = null;
        press.Delta = position - _lastPosition;
        press.Position = position;
        press.WorldPosition = WorldAt(position);
        var hit = FrontHit(position);
        press.CurrentRaycast = hit;
        var releasedOn = hit is { } found ? HandlerLookup.Up(found.SceneObject, HandlerLookup.HandlesPress) : null;
        HandlerLookup.Send<IPointerUpHandler>(_engine, press.PressedObject, h => h.OnPointerUp(press));
        if (press.EligibleForClick && releasedOn is not null && releasedOn == press.PressedObject)
        {
            HandlerLookup.Send<IPointerClickHandler>(_engine, releasedOn, h => h.OnPointerClick(press));
        }

        if (press.Dragging)
        {
            HandlerLookup.Send<IEndDragHandler>(_engine, press.DragObject, h => h.OnEndDrag(press));
        }
    }

    private RaycastResult? FrontHit(Vector2 position)
    {
        _engine.RaycastUI(position, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    private Vector3 WorldAt(Vector2 position) => _engine.View.ScreenToWorld(position, -_engine.View.CameraPosition.Z);

    private static float ThresholdOf(SceneObject target)
    {
        var threshold = DefaultDragThreshold;
        foreach (var component in target.Components)
        {
            if (component is IDragThreshold custom && component.IsActiveAndEnabled)
            {
                threshold = Math.Max(threshold, custom.DragThreshold);
            }
        }

        return threshold;
    }
}
