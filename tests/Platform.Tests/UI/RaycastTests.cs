/*
 * Checks which graphics a UI ray cast reports, and in which order. Each test builds a small scene
 * on the shared 540 x 960 fixture and asks HitsAt for the names under a canvas point. The cases
 * cover overlap, switched-off graphics, canvas groups, masks and turned rectangles.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class RaycastTests
{
    private readonly UIScene _scene = new(540, 960);

    /// <summary>
    /// Ray casts take screen pixels, so the canvas point is converted first. The order of the
    /// results is kept, as the overlap test depends on it.
    /// </summary>
    private string[] HitsAt(Vector2 canvasPoint) =>
        _scene.Engine.RaycastUI(_scene.Pixel(canvasPoint)).Select(r => r.SceneObject.Name).ToArray();

    [Fact]
    public void OverlappingGraphicsAreHitFrontMostFirst()
    {
        var back = _scene.Image("back", Vector2.Zero, new Vector2(400f, 400f));
        _scene.Image("child", new Vector2(50f, 0f), new Vector2(100f, 100f), back.Transform);
        _scene.Image("front", new Vector2(100f, 0f), new Vector2(100f, 100f));

        // At x 75 all three overlap: back spans -200 to 200, child 0 to 100 and front 50 to 150. A
        // child comes before its parent, and a later sibling before an earlier one.
        Assert.Equal(["front", "child", "back"], HitsAt(new Vector2(75f, 0f)));
        Assert.Equal(["back"], HitsAt(new Vector2(-150f, 150f)));
        Assert.Empty(HitsAt(new Vector2(300f, 0f)));
    }

    [Fact]
    public void HiddenDisabledAndNonTargetGraphicsAreNotHitButTransparentImagesAre()
    {
        _scene.Image("inactive", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.SetActive(false);
        _scene.Image("disabled", Vector2.Zero, new Vector2(100f, 100f)).Enabled = false;
        _scene.Image("no target", Vector2.Zero, new Vector2(100f, 100f)).RaycastTarget = false;
        _scene.Rect("label", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Text>().Value = "text";
        // An image's own alpha of 0 doesn't stop hits, unlike the alpha of a canvas group in the
        // next test.
        _scene.Image("transparent", Vector2.Zero, new Vector2(100f, 100f)).Alpha = 0f;

        Assert.Equal(["transparent"], HitsAt(Vector2.Zero));
    }

    [Theory]
    [InlineData(1f, true, false, true)]
    [InlineData(0f, true, false, false)]
    [InlineData(0f, true, true, true)]
    [InlineData(1f, false, false, false)]
    [InlineData(0f, false, true, false)]
    public void CanvasGroupsDecideWhetherTheGraphicsBelowTakeRayCasts(float alpha, bool blocks, bool whenTransparent, bool hit)
    {
        var panel = _scene.Rect("panel", Vector2.Zero, new Vector2(200f, 200f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
        group.RaycastWhenTransparent = whenTransparent;
        _scene.Image("button", Vector2.Zero, new Vector2(100f, 100f), panel);

        // The rows amount to: hit when blocks is true and either alpha is above 0 or
        // whenTransparent is true.
        Assert.Equal(hit, HitsAt(Vector2.Zero).Contains("button"));
    }

    [Fact]
    public void AMaskCutsRayCastsToItsRectangle()
    {
        var window = _scene.Rect("window", Vector2.Zero, new Vector2(100f, 100f));
        window.SceneObject.AddComponent<RectMask>();
        _scene.Image("content", new Vector2(100f, 0f), new Vector2(300f, 100f), window);

        Assert.Equal(["content"], HitsAt(new Vector2(40f, 0f)));
        // The content reaches from x -50 to 250, but the window ends at 50, so 150 is inside the
        // image and still missed.
        Assert.Empty(HitsAt(new Vector2(150f, 0f)));
    }

    [Fact]
    public void TurnedAndScaledRectanglesAreHitWhereTheyShow()
    {
        var bar = _scene.Image("bar", Vector2.Zero, new Vector2(200f, 20f));
        bar.Transform.LocalRotation = 90f;
        bar.Transform.LocalScale = new Vector3(2f);

        // Turned and doubled, the bar is 40 wide and 400 high, so y 190 is inside. Without the
        // turn this point would miss and (100, 0) would hit.
        Assert.Equal(["bar"], HitsAt(new Vector2(0f, 190f)));
        Assert.Empty(HitsAt(new Vector2(100f, 0f)));
    }
}
