/*
 * Places one collider through parent, scale, offset or rotation and asks the physics world whether
 * a point or circle reaches it. No test steps the engine, so the queries must see transforms as
 * they stand at the call. The probe points lie just inside and just outside the expected edges,
 * which makes a small error in the shape visible.
 */
using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>Collider shapes in world space, probed through the world's queries.</summary>
public class ColliderShapeTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    // Each shape: a unit-ish collider placed through scale, parent, offset or rotation (see Build).
    [Theory]
    [InlineData("scaled child", 13.4f, 0f, true)]
    [InlineData("scaled child", 13.6f, 0f, false)]
    [InlineData("scaled child", 11.4f, 0f, false)]
    [InlineData("scaled child", 12.5f, 0.9f, true)]
    [InlineData("scaled child", 12.5f, 1.1f, false)]
    [InlineData("rotated box", 1.0f, 0f, true)]
    [InlineData("rotated box", 1.1f, 0f, false)]
    [InlineData("mirrored box", -0.9f, 0f, true)]
    [InlineData("mirrored box", 1.1f, 0f, false)]
    [InlineData("stretched circle", 1.4f, 0f, true)]
    [InlineData("stretched circle", 0f, 1.4f, true)]
    [InlineData("stretched circle", 1.1f, 1.1f, false)]
    public void TheShapeFollowsTheWorldTransformOfItsObject(string shape, float x, float y, bool hit)
    {
        var collider = Build(shape);

        // The scaled child spans x 11.5 to 13.5 and y -1 to 1, so 13.4 hits and 13.6 misses. At
        // (1, 0) the rotated box is hit only because its bounds count: the turned box itself ends
        // at about 0.71 on that axis. The point (1.1, 1.1) is 1.56 from the centre, outside the
        // circle of 1.5, though a square of that size would contain it.
        var found = _engine.Physics.OverlapPoint(new Vector2(x, y));

        // Compares the whole result, so a second or a wrong collider fails as well as a missing
        // one.
        Assert.Equal(hit ? [collider] : [], found);
    }

    [Fact]
    public void ACircleQueryFindsEnabledCollidersOnActiveObjectsInCreationOrder()
    {
        // Created first but farthest away, so it shows that results follow creation and not
        // distance.
        var far = Box("far", new Vector3(3f, 0f, 0f));
        var near = Box("near", Vector3.Zero);
        var edge = _engine.CreateObject("edge").AddComponent<CircleCollider2D>();
        // The circle of radius 0.5 reaches down to y 0.9, inside the query radius of 1 although
        // its centre is outside.
        edge.Transform.Position = new Vector3(0f, 1.4f, 0f);
        // This box and the next lie at the query's centre, so only their disabled or inactive
        // state keeps them out.
        Box("disabled", Vector3.Zero).Enabled = false;
        Box("hidden", Vector3.Zero).SceneObject.SetActive(false);

        Assert.Equal([near, edge], _engine.Physics.OverlapCircle(Vector2.Zero, 1f));
        // The far box starts at x 2.5, beyond radius 1 but within 3.
        Assert.Equal([far, near, edge], _engine.Physics.OverlapCircle(Vector2.Zero, 3f));
    }

    /// <summary>
    /// Throws on an unknown name, so a mistyped data row fails instead of probing an empty world.
    /// The mirrored box has scale -2, which must count as a width of 2, from -1 to 1.
    /// </summary>
    private Collider2D Build(string shape) => shape switch
    {
        // Parent at x 10 scaled 2; child at local x 1 with offset 0.25: box centre 12.5, 2 units wide.
        "scaled child" => ScaledChild(),
        // A 2 × 1 box turned 45 degrees counts as its world bounds, 1.06 units either side.
        "rotated box" => Box("rotated", Vector3.Zero, new Vector2(2f, 1f), rotation: 45f),
        "mirrored box" => Box("mirrored", Vector3.Zero, scale: new Vector3(-2f, 1f, 1f)),
        // Radius 0.5 grown by the larger scale, 3: a round circle of radius 1.5.
        "stretched circle" => StretchedCircle(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private BoxCollider2D ScaledChild()
    {
        var parent = _engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = _engine.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var box = child.AddComponent<BoxCollider2D>();
        // The offset is in local units and so is doubled by the parent's scale, moving the box by
        // 0.5 in the world.
        box.Offset = new Vector2(0.25f, 0f);
        return box;
    }

    private CircleCollider2D StretchedCircle()
    {
        var circle = _engine.CreateObject("circle").AddComponent<CircleCollider2D>();
        circle.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        return circle;
    }

    private BoxCollider2D Box(string name, Vector3 position, Vector2? size = null, float rotation = 0f, Vector3? scale = null)
    {
        var sceneObject = _engine.CreateObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.LocalRotation = rotation;
        // Null stands for scale one, since Vector3.One is no compile-time constant and cannot be a
        // default value; size works the same way.
        sceneObject.Transform.LocalScale = scale ?? Vector3.One;
        var box = sceneObject.AddComponent<BoxCollider2D>();
        box.Size = size ?? Vector2.One;
        return box;
    }
}
