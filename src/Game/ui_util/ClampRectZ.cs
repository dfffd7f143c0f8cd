using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>
/// Pulls a UI element's depth back once it has drifted far from the canvas plane, where it would be
/// clipped by the camera or drawn through other layers.
/// </summary>
public sealed class ClampRectZ : Component
{
    private const float MaxDepth = 100f;

    internal float _value;
    private RectTransform? _rectangle;
    private Transform? _transform;

    protected override void OnEnable()
    {
        _rectangle = Transform as RectTransform;
        _transform = _rectangle ?? Transform;
    }

    protected override void OnLateUpdate()
    {
        if (_transform is null || MathF.Abs(_transform.LocalPosition.Z) <= MaxDepth)
        {
            return;
        }

        var position = _transform.LocalPosition;
        _transform.LocalPosition = new Vector3(position.X, position.Y, _value);
    }
}
