/*
 * Checks that tweens on images, texts, groups and sliders change their widgets as the engine
 * steps. A test starts the tweens, calls Run to pass a set time, and reads the widget's
 * properties. Nothing moves between steps, so the results depend on the simulated time alone.
 */
using System.Numerics;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class WidgetTweensTests
{
    private readonly UIScene _scene = new(540, 960);

    private void Run(float seconds, int frames = 10)
    {
        for (var i = 0; i < frames; i++)
        {
            // The time is split evenly, so 0.6 s in the default ten frames advances 0.06 s a step.
            _scene.Engine.Step(seconds / frames);
        }
    }

    [Fact]
    public void WidgetTweensReachTheirEndValues()
    {
        var image = _scene.Image("image", Vector2.Zero, new Vector2(100f, 100f));
        var label = _scene.Rect("label", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Text>();
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        var slider = _scene.Rect("slider", Vector2.Zero, new Vector2(100f, 10f)).SceneObject.AddComponent<Slider>();
        var red = new Color(1f, 0f, 0f, 0.5f);

        image.ColorTo(red, 0.5f);
        image.FillTo(0.25f, 0.5f);
        label.FadeTo(0f, 0.5f);
        group.FadeTo(0.3f, 0.5f);
        slider.ValueTo(0.75f, 0.5f);
        // Running 0.1 s past the tweens' length makes sure they finish, and the end values must
        // not be overshot.
        Run(0.6f);

        Assert.Equal(red, image.Color);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(Color.Black.R, label.Color.R);
        Assert.Equal(0.3f, group.Alpha, 4);
        Assert.Equal(0.75f, slider.Value, 4);
    }

    [Fact]
    public void AFadeKeepsTheColourAndPassesThroughTheMiddle()
    {
        var image = _scene.Image("image", Vector2.Zero, new Vector2(100f, 100f));
        image.Color = new Color(0.2f, 0.4f, 0.6f);

        // Linear easing makes the midpoint predictable: after 0.5 s of a 1 s fade, alpha has gone
        // from 1 to 0.5.
        image.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Run(0.5f, 5);

        Assert.Equal(0.5f, image.Color.A, 2);
        Assert.Equal(0.4f, image.Color.G);
    }

    [Fact]
    public void AWidgetTweenIsDroppedWithItsObject()
    {
        var image = _scene.Image("image", Vector2.Zero, new Vector2(100f, 100f));
        var completed = false;
        var tween = image.FadeTo(0f, 1f).OnComplete(() => completed = true);

        Run(0.2f, 2);
        image.SceneObject.Destroy();
        // Together with the 0.2 s before, this passes the fade's 1 s length, so a tween that
        // outlived its object would have completed.
        Run(1f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }
}
