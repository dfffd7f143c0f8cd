/*
 * Checks the tweens that move, scale, rotate and shake a Transform, and what happens to a tween
 * when its object is destroyed. Each test starts tweens on a small parent and child pair, advances
 * time by hand with Engine.Step, and compares the transform with a value worked out for that
 * moment. Linear easing is set wherever a halfway value is computed, so half the time means half
 * the way.
 */
using System.Numerics;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

public class TransformTweensTests
{
    /// <summary>
    /// The fixed seed keeps random choices the same from run to run.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { Seed = 7 });
    private readonly Transform _parent;
    private readonly Transform _item;

    public TransformTweensTests()
    {
        _parent = _engine.CreateObject("parent").Transform;
        // The parent sits at x 10 with scale 2, so world x equals 10 plus twice the child's local
        // x. World and local results therefore cannot be confused.
        _parent.LocalPosition = new Vector3(10f, 0f, 0f);
        _parent.LocalScale = new Vector3(2f);
        _item = _engine.CreateObject("item", _parent).Transform;
    }

    [Fact]
    public void MovesRunInWorldOrParentSpace()
    {
        var world = _engine.CreateObject("world").Transform;
        _item.MoveTo(new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.Linear);
        world.LocalMoveTo(new Vector3(0f, 8f, 0f), 1f).SetEase(Ease.Linear);

        _engine.Step(0.5f);

        // The item starts at world x 10 and heads for 20, so it is at 15 halfway. In parent space
        // that is (15 - 10) / 2 = 2.5.
        Assert.Equal(15f, _item.Position.X, 4);
        Assert.Equal(2.5f, _item.LocalPosition.X, 4);
        Assert.Equal(new Vector3(0f, 4f, 0f), world.LocalPosition);
    }

    [Fact]
    public void ScalesTweenTheLocalScaleUniformlyOrPerAxis()
    {
        _item.ScaleTo(3f, 1f).SetEase(Ease.Linear);
        _parent.ScaleTo(new Vector3(2f, 4f, 2f), 1f).SetEase(Ease.Linear);

        _engine.Step(0.5f);

        Assert.Equal(new Vector3(2f), _item.LocalScale);
        Assert.Equal(new Vector3(2f, 3f, 2f), _parent.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, so halfway is 360, while Direct runs down 340 and
    /// passes 180. From 0 to 270 it is -90, giving -45. Angles are not wrapped into 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 360f)]
    [InlineData(RotateMode.Fast, 10f, 350f, 0f)]
    [InlineData(RotateMode.Fast, 0f, 270f, -45f)]
    [InlineData(RotateMode.Direct, 350f, 10f, 180f)]
    public void RotationTakesTheShortWayRoundInFastMode(RotateMode mode, float from, float to, float halfway)
    {
        _item.Rotation = from;
        _item.RotateTo(to, 1f, mode).SetEase(Ease.Linear);

        _engine.Step(0.5f);

        Assert.Equal(halfway, _item.Rotation, 3);
    }

    [Fact]
    public void EndlessIncrementalRotationAddsItsStepEveryLoop()
    {
        // Each step lasts exactly one loop, and -1 means loops without end, so the angle grows by
        // 90 a step and passes 360 unwrapped.
        _item.RotateTo(90f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _engine.Step(0.5f);
            seen.Add(MathF.Round(_item.Rotation, 3));
        }

        Assert.Equal([90f, 180f, 270f, 360f], seen);
    }

    [Fact]
    public void AScaleShakeMovesTheScaleWithinItsStrengthAndEndsExactlyOnTheStart()
    {
        var start = new Vector3(1.3f, 1.3f, 1f);
        _item.LocalScale = start;
        var shake = _item.ShakeScale(0.75f, 0.5f).SetEase(Ease.Linear);

        var furthest = 0f;
        // 37 steps of 0.02 make 0.74 seconds, just short of the 0.75 the shake lasts. The later
        // step of 0.1 carries it over the end.
        for (var i = 0; i < 37; i++)
        {
            _engine.Step(0.02f);
            var offset = _item.LocalScale - start;
            furthest = MathF.Max(furthest, new Vector2(offset.X, offset.Y).Length());
            Assert.Equal(start.Z, _item.LocalScale.Z);
        }

        // The upper bound is the strength times the starting scale, 0.5 * 1.3 = 0.65, plus a
        // little for float rounding. The lower bound proves that it moved at all.
        Assert.InRange(furthest, 0.1f, 0.65f + 1e-4f);
        _engine.Step(0.1f);
        Assert.True(shake.IsComplete);
        Assert.Equal(start, _item.LocalScale);
    }

    [Fact]
    public void WithMotionReducedAScaleShakeKeepsItsTimeButNotItsSwing()
    {
        _engine.Accessibility.ReducedMotion = true;
        var start = _item.LocalScale;
        var shake = _item.ShakeScale(0.75f, 0.5f);

        // 0.6 of the 0.75 seconds pass without movement, and the shake is still running. A further
        // 0.2 completes it, so code waiting for its end keeps its timing.
        for (var i = 0; i < 30; i++)
        {
            _engine.Step(0.02f);
            Assert.Equal(start, _item.LocalScale);
        }

        Assert.False(shake.IsComplete);
        _engine.Step(0.2f);
        Assert.True(shake.IsComplete);
    }

    [Fact]
    public void ATweenWhoseObjectIsDestroyedIsDroppedWithoutCompleting()
    {
        var completed = false;
        var tween = _item.ScaleTo(5f, 1f).OnComplete(() => completed = true);
        _engine.Step(0.5f);
        // Remembered rather than computed, because this tween keeps the default easing.
        var scale = _item.LocalScale;

        _item.SceneObject.Destroy();
        _engine.Step(1f);
        _engine.Step(1f);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.False(completed);
        Assert.Equal(scale, _item.LocalScale);
    }

    [Fact]
    public void AGenericTweenTiedToAnObjectIsDroppedWithIt()
    {
        var value = 0f;
        var tween = _engine.Tweens.To(() => value, v => value = v, 10f, 1f).SetTarget(_item.SceneObject);

        // Destroys the parent, not the target itself, so the tween must also be dropped when its
        // object goes down with an ancestor. The value stays 0 because no step ran before.
        _parent.SceneObject.Destroy();
        _engine.Step(0.5f);

        Assert.Equal(0f, value);
        Assert.False(tween.IsActive);
    }
}
