/*
 * Checks how PopTo plays with and without reduced motion. Normally it tweens the scale; with
 * motion reduced it holds the card at full size and fades a CanvasGroup over the same duration
 * instead. The tests step the engine by hand to a point halfway through the tween, then in two of
 * them past its end.
 */
using System.Numerics;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class PopTweensTests
{
    private readonly UIScene _scene = new(540, 960);

    [Fact]
    public void WithMotionReducedAPopInStandsAtItsSizeAndFadesInOverTheSameTime()
    {
        _scene.Engine.Accessibility.ReducedMotion = true;
        var card = _scene.Image("card", Vector2.Zero, new Vector2(100f, 100f)).Transform;
        card.LocalScale = Vector3.Zero;

        var pop = card.PopTo(1f, 0.5f).SetEase(Ease.Linear);
        _scene.Engine.Step(0.25f);

        // The card began at zero scale, so full size halfway through shows that the scale was set
        // at once and not tweened.
        Assert.Equal(Vector3.One, card.LocalScale);
        Assert.Equal(0.5f, card.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);
        // 0.25 + 0.3 passes the 0.5 second duration.
        _scene.Engine.Step(0.3f);
        Assert.True(pop.IsComplete);
        Assert.Equal(1f, card.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    // Once faded out it is at nothing again with its alpha back, so a grow with motion back on shows it.
    [Fact]
    public void WithMotionReducedAShrinkAwayFadesAtItsSizeThenTakesItsEndSize()
    {
        _scene.Engine.Accessibility.ReducedMotion = true;
        var card = _scene.Image("card", Vector2.Zero, new Vector2(100f, 100f)).Transform;
        var group = card.SceneObject.AddComponent<CanvasGroup>();
        var label = _scene.Rect("label", Vector2.Zero, new Vector2(80f, 40f), card).SceneObject.AddComponent<Text>();
        (label.Value, label.MinPixelSize) = ("?", 12f);
        var closed = false;

        card.PopTo(0f, 0.5f).OnComplete(() => closed = true);
        _scene.Engine.Step(0.25f);

        Assert.Equal(Vector3.One, card.LocalScale);
        // No ease is set here, so the halfway alpha is only held to a range.
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        _scene.Engine.Step(0.3f);
        Assert.True(closed);
        Assert.Equal((Vector3.Zero, 1f), (card.LocalScale, group.Alpha));
        _scene.Frame();
        // The label has a minimum pixel size, which must not bring it back to a visible size under
        // a card of zero scale.
        Assert.DoesNotContain(_scene.Commands, command => command.Text == "?" && command.FontSize > 0f);
    }

    [Fact]
    public void WithoutReducedMotionAPopInGrowsAndAddsNoGroup()
    {
        var card = _scene.Image("card", Vector2.Zero, new Vector2(100f, 100f)).Transform;
        card.LocalScale = Vector3.Zero;

        card.PopTo(1f, 0.5f).SetEase(Ease.Linear);
        _scene.Engine.Step(0.25f);

        Assert.Equal(0.5f, card.LocalScale.X, 2);
        Assert.Null(card.SceneObject.GetComponent<CanvasGroup>());
    }
}
