using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>A box of <see cref="Size"/> local units around <see cref="Collider2D.Offset"/>; a rotated box counts as its world bounds.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    internal override WorldShape ComputeWorldShape()
    {
        var toWorld = Transform.LocalToWorld;
        var half = Size / 2f;
        var a = Vector2.Transform(Offset - half, toWorld);
        var b = Vector2.Transform(Offset + half, toWorld);
        var c = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toWorld);
        var d = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toWorld);
        return WorldShape.Box(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
