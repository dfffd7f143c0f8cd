/*
 * Checks how the UI collider components set up the physics parts beside them: triggers on, bodies
 * kinematic, and a box sized from its rectangle. Element builds a rectangle with a deliberately
 * different box, and the tests step the engine in small slices to see when the size is copied.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace EmojiEras.Game.Tests.Playfield;

public class UIColliderTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    [Theory]
    [InlineData(true, 200f)]
    [InlineData(false, 5f)]
    public void TheBoxTakesTheRectangleSizeAtCreationOnlyWhenAsked(bool resizeOnAwake, float widthAtCreation)
    {
        var (rect, box) = Element(resizeOnAwake);
        Assert.Equal(resizeOnAwake, box.IsTrigger);
        Assert.Equal(widthAtCreation, box.Size.X);

        // The copy falls between 0.04 s and 0.06 s after creation, whatever the flag; with the
        // flag on, the width is already 200 and stays so.
        _engine.Step(0.04f);
        Assert.Equal(widthAtCreation, box.Size.X);
        _engine.Step(0.02f);
        Assert.Equal(new Vector2(200f, 120f), box.Size);
        Assert.True(box.IsTrigger);
        Assert.True(rect.SceneObject.GetComponent<Rigidbody2D>()!.IsKinematic);

        // The rectangle is not followed afterwards: growing it to 300 × 300 must leave the box at
        // 200 × 120.
        rect.SizeDelta = new Vector2(300f, 300f);
        _engine.Step(1f);
        Assert.Equal(new Vector2(200f, 120f), box.Size);
    }

    [Fact]
    public void TheCircleBecomesAKinematicTriggerAndKeepsItsRadius()
    {
        var circle = _engine.CreateObject<RectTransform>("Circle");
        using (_engine.Compose())
        {
            var collider = circle.AddComponent<CircleCollider2D>();
            collider.Radius = 3f;
            circle.AddComponent<Rigidbody2D>();
            circle.AddComponent<UICircleCollider>();
        }

        var made = circle.GetComponent<CircleCollider2D>()!;
        Assert.True(made.IsTrigger);
        Assert.Equal(3f, made.Radius);
        Assert.True(circle.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    private (RectTransform Rect, BoxCollider2D Box) Element(bool resizeOnAwake)
    {
        var element = _engine.CreateObject<RectTransform>("Element");
        var rect = (RectTransform)element.Transform;
        rect.SizeDelta = new Vector2(200f, 120f);
        using (_engine.Compose())
        {
            // A 5 × 5 start differs from the 200 × 120 rectangle, so a width of 5 or 200 tells
            // whether the box was resized.
            element.AddComponent<BoxCollider2D>().Size = new Vector2(5f, 5f);
            element.AddComponent<Rigidbody2D>();
            element.AddComponent<UIBoxCollider>()._resizeOnAwake = resizeOnAwake;
        }

        _engine.Step(0f);
        return (rect, element.GetComponent<BoxCollider2D>()!);
    }
}
