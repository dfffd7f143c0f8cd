using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>, grown by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    internal override WorldShape ComputeWorldShape()
    {
        var scale = Transform.LossyScale;
        var center = Vector2.Transform(Offset, Transform.LocalToWorld);
        return WorldShape.Circle(center, MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
