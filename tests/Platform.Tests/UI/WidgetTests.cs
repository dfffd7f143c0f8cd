/*
 * Checks buttons, toggles and sliders by sending pointer presses through a whole scene and reading
 * the state that results. UIScene turns canvas points into screen pixels and steps one frame per
 * pointer call, so a press and its release can be examined separately. Button tests share a click
 * counter, which the ClickCounter helper raises from a listener.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class WidgetTests
{
    private readonly UIScene _scene = new(540, 960);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the count starts at zero
    /// every time.
    /// </summary>
    private int _clicks;

    /// <summary>
    /// The button reaches 100 units to each side of its centre and 50 up and down; the release
    /// points in the tests are chosen against that.
    /// </summary>
    private Button ClickCounter(Vector2 center, Transform? parent = null)
    {
        var button = _scene.Image("button", center, new Vector2(200f, 100f), parent).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks++);
        return button;
    }

    [Fact]
    public void AButtonShrinksWhileHeldAndClicksOnReleaseOverIt()
    {
        var button = ClickCounter(Vector2.Zero);

        _scene.Down(Vector2.Zero);
        Assert.Equal(new Vector3(0.95f), button.Transform.LocalScale);
        // The release is away from the press point but still inside the button, which is enough
        // for a click.
        _scene.Up(new Vector2(50f, 20f));

        Assert.Equal(1, _clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void AReleaseOutsideTheButtonRestoresItWithoutAClick()
    {
        var button = ClickCounter(Vector2.Zero);

        _scene.Down(Vector2.Zero);
        _scene.Move(new Vector2(400f, 0f));
        _scene.Up(new Vector2(400f, 0f));

        Assert.Equal(0, _clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    // Each way a button is kept from use, and the scale it is held at while pressed: one that only lost its listeners still gives.
    public static TheoryData<string, Action<Button, RectTransform>, float> Blocks => new()
    {
        { "not interactable", (button, _) => button.Interactable = false, 1f },
        { "disabled", (button, _) => button.Enabled = false, 1f },
        { "group not interactable", (_, panel) => panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false, 1f },
        { "listener removed", (button, _) => button.OnClick.RemoveAllListeners(), 0.95f },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void AButtonThatCannotBeUsedNeverClicksNorShrinks(string block, Action<Button, RectTransform> keepFromUse, float heldAt)
    {
        var panel = _scene.Rect("panel", Vector2.Zero, new Vector2(500f, 500f));
        var button = ClickCounter(Vector2.Zero, panel);
        // Adds 100 where the helper's listener adds 1, so a wrong count tells which of the two
        // ran.
        Action listener = () => _clicks += 100;
        button.OnClick.AddListener(listener);
        keepFromUse(button, panel);

        _scene.Down(Vector2.Zero);
        // Has to be read before the release, which puts the scale back to one.
        var heldScale = button.Transform.LocalScale;
        _scene.Up(Vector2.Zero);

        Assert.True(_clicks == 0, $"{block}: clicked");
        Assert.Equal(new Vector3(heldAt), heldScale);
    }

    [Fact]
    public void ANonInteractableButtonStillTakesThePressFromWhatLiesUnderIt()
    {
        var under = ClickCounter(Vector2.Zero);
        // Created after the first button under the same root, so it lies on top and covers its
        // middle.
        var over = _scene.Image("over", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Button>();
        over.Interactable = false;

        _scene.Tap(Vector2.Zero);

        Assert.Equal(0, _clicks);
        // Shows that the lower button could have clicked, so the zero count comes from the one
        // above it.
        Assert.True(under.IsInteractable);
    }

    [Fact]
    public void AButtonDisabledWhileHeldLetsGoOfItsScale()
    {
        var button = ClickCounter(Vector2.Zero);
        _scene.Down(Vector2.Zero);

        button.Enabled = false;
        _scene.Up(Vector2.Zero);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void AToggleShowsItsGraphicWhileOnAndReportsChanges()
    {
        var toggle = _scene.Image("toggle", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Toggle>();
        var check = _scene.Image("check", Vector2.Zero, new Vector2(50f, 50f), toggle.Transform);
        var changes = new List<bool>();
        toggle.ValueChanged.AddListener(changes.Add);
        toggle.Graphic = check;

        // Handing over the graphic is enough to hide it, as the toggle starts off; no frame has
        // run yet.
        Assert.False(check.Enabled);
        _scene.Tap(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        // The toggle is already on, so setting the same value must not add a second report.
        toggle.IsOn = true;
        // Hides the check without reporting, which is why the list ends with a single true.
        toggle.SetIsOnWithoutNotify(false);
        toggle.Interactable = false;
        // Would turn the toggle on again if it were still interactable.
        _scene.Tap(Vector2.Zero);

        Assert.Equal([true], changes);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void ASliderRevealsItsFillByItsShareOfTheRangeAndClamps()
    {
        var slider = _scene.Rect("slider", Vector2.Zero, new Vector2(400f, 40f)).SceneObject.AddComponent<Slider>();
        var fill = _scene.Image("fill", Vector2.Zero, new Vector2(400f, 40f), slider.Transform);
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        slider.Fill = fill;
        // Set before the values, since it is the limit they are clamped to: 9 is stored and
        // reported as 4.
        slider.MaxValue = 4f;

        slider.Value = 1f;
        slider.Value = 9f;
        _scene.Frame();

        Assert.Equal([1f, 4f], values);
        // The slider's own object has no image, so the fill gives the one draw command.
        Assert.Equal(FillMethod.Horizontal, _scene.Commands.Single().Fill);
        Assert.Equal(1f, _scene.Commands.Single().FillAmount);
        // 2 of 4 is half, and the fill takes it at once without another frame.
        slider.Value = 2f;
        Assert.Equal(0.5f, fill.FillAmount);
    }
}
