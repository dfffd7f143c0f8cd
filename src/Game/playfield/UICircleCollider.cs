using EmojiEras.Platform;

namespace Utils;

/// <summary>Makes a UI element a kinematic trigger circle; its radius stays as the scene set it.</summary>
public sealed class UICircleCollider : Component
{
    private CircleCollider2D? _circleCollider;
    private Rigidbody2D? _rigidbody2D;

    protected override void OnCreate()
    {
        ApplyRigidBodySettings();
        ApplyColliderSettings();
    }

    private void ApplyRigidBodySettings()
    {
        _rigidbody2D ??= GetComponent<Rigidbody2D>()!;
        _rigidbody2D.IsKinematic = true;
    }

    private void ApplyColliderSettings()
    {
        _circleCollider ??= GetComponent<CircleCollider2D>()!;
        _circleCollider.IsTrigger = true;
    }
}
