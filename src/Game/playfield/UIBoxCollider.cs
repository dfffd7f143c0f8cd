using System.Collections;
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>
/// Makes a UI element a kinematic trigger box the size of its laid-out rectangle. Layout settles over
/// the first frames, so the box is measured again shortly after the element's first frame; later size
/// changes are not followed.
/// </summary>
public sealed class UIBoxCollider : Component
{
    private const float SettleSeconds = 0.05f;

    internal bool _resizeOnAwake = true;
    private BoxCollider2D? _boxCollider;
    private Rigidbody2D? _rigidbody2D;
    private RectTransform? _rectangle;

    public void ApplyResize()
    {
        ApplyRigidBodySettings();
        ApplyColliderSettings();
        ResizeCollider();
    }

    protected override void OnCreate()
    {
        if (_resizeOnAwake)
        {
            ApplyResize();
        }
    }

    protected override void OnStart()
    {
        StartRoutine(ResizeWhenSettled());
    }

    private IEnumerator ResizeWhenSettled()
    {
        yield return Wait.Seconds(SettleSeconds);
        ApplyResize();
    }

    private void ApplyRigidBodySettings()
    {
        _rigidbody2D ??= GetComponent<Rigidbody2D>()!;
        _rigidbody2D.IsKinematic = true;
    }

    private void ApplyColliderSettings()
    {
        _boxCollider ??= GetComponent<BoxCollider2D>()!;
        _boxCollider.IsTrigger = true;
    }

    private void ResizeCollider()
    {
        _rectangle ??= (RectTransform)Transform;
        var rect = _rectangle.Rect;
        _boxCollider!.Size = new Vector2(rect.Width, rect.Height);
    }
}
