/*
 * Checks the list of draw commands that a frame makes from the UI tree: their order, pixel
 * geometry, alpha and clipping, and which objects are left out. Each test builds a tree in a
 * UIScene, calls Frame, then reads Commands, which must be done again after any change to the
 * tree. Indexed lookups rely on tree order and on plain rects drawing nothing. Two private
 * components at the end serve single tests: one draws a circle of its own, the other destroys an
 * object during an update.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// The expected pixels follow from this size: one canvas unit comes out as half a pixel, and
    /// the canvas centre lies at (270, 480). Y points up in the canvas but down on the screen.
    /// </summary>
    private readonly UIScene _scene = new(540, 960);

    /// <summary>
    /// Uses the value as both object name and text, so a label can be recognised in the command
    /// list by its text.
    /// </summary>
    private Text Label(string value, Transform parent)
    {
        var text = _scene.Rect(value, Vector2.Zero, new Vector2(100f, 40f), parent).SceneObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>
    /// The query is lazy and reads Commands when enumerated, so call it after the Frame whose
    /// picture is meant.
    /// </summary>
    private IEnumerable<string?> Texts() => _scene.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text);

    [Fact]
    public void CommandsComeInTreeOrderAndSkipInactiveObjectsAndDisabledComponents()
    {
        var panel = _scene.Rect("panel", Vector2.Zero, new Vector2(500f, 500f));
        var first = _scene.Rect("first", Vector2.Zero, new Vector2(100f, 100f), panel);
        Label("a", first);
        Label("b", first);
        var second = _scene.Rect("second", Vector2.Zero, new Vector2(100f, 100f), panel);
        Label("c", second);
        Label("hidden", panel).SceneObject.SetActive(false);
        Label("disabled", panel).Enabled = false;
        Label("d", _scene.Root);
        // Moves "first" behind "second", so its labels follow "c" although they were created
        // earlier. "d" hangs from the root after the panel and stays last.
        first.SetAsLastSibling();

        _scene.Frame();

        Assert.Equal(["c", "a", "b", "d"], Texts());
    }

    [Fact]
    public void AnImageIsPlacedInPixelsWithItsSpriteOrAsARoundedPanel()
    {
        var texture = new Texture2D(8, 8);
        var icon = _scene.Image("icon", new Vector2(270f, -480f), new Vector2(200f, 100f));
        icon.Sprite = new Sprite(texture, new RectInt(0, 0, 8, 8));
        icon.Transform.LocalRotation = 30f;
        var panel = _scene.Image("panel", Vector2.Zero, new Vector2(400f, 400f));
        panel.CornerRadius = 40f;
        panel.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        panel.ShadowOffset = new Vector2(0f, -10f);

        _scene.Frame();

        var iconCommand = _scene.Commands[0];
        Assert.Equal(DrawKind.Sprite, iconCommand.Kind);
        Assert.Same(icon.Sprite, iconCommand.Sprite);
        // The offset (270, -480) halves to (135, -240). Added to the centre with y flipped, that
        // gives 270 + 135 = 405 and 480 + 240 = 720.
        UIAssert.Near(new Vector2(405f, 720f), iconCommand.Center);
        UIAssert.Near(new Vector2(100f, 50f), iconCommand.Size);
        // The flipped y axis also reverses the sense of rotation, so 30 becomes -30. The panel's
        // shadow offset changes sign for the same reason, from -10 units to +5 pixels.
        Assert.Equal(-30f, iconCommand.Rotation, 3);
        var panelCommand = _scene.Commands[1];
        Assert.Equal(DrawKind.Rect, panelCommand.Kind);
        Assert.Equal(20f, panelCommand.CornerRadius, 3);
        UIAssert.Near(new Vector2(0f, 5f), panelCommand.ShadowOffset);
        Assert.Equal(0.5f, panelCommand.ShadowColor.A);
    }

    [Fact]
    public void ARadialFillReachesTheDrawListAndAnEmptyFillDrawsNothing()
    {
        var ring = _scene.Image("ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.25f;

        _scene.Frame();
        // Single also asserts that the ring makes exactly one command, and at fill 0 the list must
        // be empty rather than hold an invisible ring.
        Assert.Equal(FillMethod.Radial360, _scene.Commands.Single().Fill);
        Assert.Equal(0.25f, _scene.Commands.Single().FillAmount);

        ring.FillAmount = 0f;
        _scene.Frame();
        Assert.Empty(_scene.Commands);
    }

    [Fact]
    public void CanvasGroupAlphasMultiplyDownTheTree()
    {
        var outer = _scene.Rect("outer", Vector2.Zero, new Vector2(500f, 500f));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = _scene.Rect("inner", Vector2.Zero, new Vector2(500f, 500f), outer);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 0.8f);
        Label("beside", outer);
        var faded = Label("faded", inner);
        faded.Alpha = 0f;

        _scene.Frame();

        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2. The label beside
        // it has only the outer group above it, hence 0.5.
        Assert.Equal(0.2f, _scene.Commands[0].Color.A, 4);
        Assert.Equal(0.5f, _scene.CommandOf("beside").Color.A, 4);
        // An alpha of 0 produces no command at all.
        Assert.DoesNotContain("faded", Texts());

        outer.SceneObject.GetComponent<CanvasGroup>()!.Enabled = false;
        _scene.Frame();
        // A disabled group drops out of the product, leaving 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, _scene.Commands[0].Color.A, 4);
    }

    [Fact]
    public void AMaskClipsItsChildrenButNotItselfOrItsSiblings()
    {
        var window = _scene.Image("window", Vector2.Zero, new Vector2(200f, 400f));
        window.SceneObject.AddComponent<RectMask>();
        var inner = _scene.Rect("inner", Vector2.Zero, new Vector2(100f, 100f), window.Transform);
        inner.SceneObject.AddComponent<RectMask>();
        Label("clipped twice", inner).Transform.LocalPosition = new Vector3(80f, 0f, 0f);
        Label("clipped", window.Transform);
        Label("free", _scene.Root);

        _scene.Frame();

        // The first command is the window's own image: a mask on an object does not clip that
        // object's drawing.
        Assert.Null(_scene.Commands[0].Clip);
        // The window measures 100 by 200 pixels around (270, 480), so its corner is at (270 - 50,
        // 480 - 100).
        UIAssert.Near(new ScreenRect(220f, 380f, 100f, 200f), _scene.CommandOf("clipped").Clip);
        // The inner mask lies wholly within the window, so the overlap of the two is the inner
        // rect, 50 by 50 pixels. The label's shift of 80 units moves the text, not the clip.
        UIAssert.Near(new ScreenRect(245f, 455f, 50f, 50f), _scene.CommandOf("clipped twice").Clip);
        Assert.Null(_scene.CommandOf("free").Clip);
    }

    [Fact]
    public void TextCarriesItsSizeInPixelsAndItsLayout()
    {
        var text = Label("hello", _scene.Root);
        text.FontSize = 60f;
        text.HorizontalAlign = HorizontalAlign.Left;
        text.VerticalAlign = VerticalAlign.Top;
        text.Wrap = false;

        _scene.Frame();

        var command = _scene.CommandOf("hello");
        // Font size and rect are halved like other lengths, 60 to 30 and 100 by 40 to 50 by 20,
        // while alignment and wrapping pass through unchanged.
        Assert.Equal(30f, command.FontSize, 3);
        UIAssert.Near(new Vector2(50f, 20f), command.Size);
        Assert.Equal(HorizontalAlign.Left, command.HorizontalAlign);
        Assert.Equal(VerticalAlign.Top, command.VerticalAlign);
        Assert.False(command.Wrap);
    }

    [Fact]
    public void OtherDrawablesDrawInTreeOrderWithTheAlphaAndClipAboveThem()
    {
        var group = _scene.Rect("group", Vector2.Zero, new Vector2(200f, 200f));
        group.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.25f;
        group.SceneObject.AddComponent<RectMask>();
        Label("before", group);
        // Placed between two labels, so that a custom drawable collected in a separate pass would
        // break the order checked below.
        var dot = _scene.Rect("dot", Vector2.Zero, new Vector2(10f, 10f), group).SceneObject.AddComponent<Dot>();
        Label("after", group);

        _scene.Frame();

        Assert.Equal([DrawKind.Text, DrawKind.Circle, DrawKind.Text], _scene.Commands.Select(c => c.Kind));
        var circle = _scene.Commands[1];
        Assert.Equal(0.25f, circle.Color.A);
        UIAssert.Near(new ScreenRect(220f, 430f, 100f, 100f), circle.Clip);
        UIAssert.Near(new Vector2(270f, 480f), circle.Center);
        // The context's scale is per world unit, which is not the canvas unit: 96 pixels against
        // half a pixel.
        Assert.Equal(96f, dot.PixelsPerWorldUnit);
    }

    [Fact]
    public void ALabelMovedBetweenBranchesDrawsWhereItWentAndNotOnceDestroyed()
    {
        var left = _scene.Rect("left", Vector2.Zero, new Vector2(200f, 200f));
        var empty = _scene.Rect("empty", Vector2.Zero, new Vector2(200f, 200f));
        var deep = _scene.Rect("deep", Vector2.Zero, new Vector2(50f, 50f), empty);
        var label = Label("moved", left);
        Label("stays", left);
        // A picture is made before the move, so the change has to show in a list that was already
        // built once. At this point the "empty" branch contains nothing to draw.
        _scene.Frame();
        Assert.Equal(["moved", "stays"], Texts());

        // "deep" belongs to the branch after "left", so the moved label now comes behind "stays".
        label.Transform.SetParent(deep);
        _scene.Frame();
        Assert.Equal(["stays", "moved"], Texts());

        Label("late", deep);
        // Takes "stays" along but must spare "moved", which has left this branch. Two frames check
        // that the result also holds once the removal is over.
        left.SceneObject.Destroy();
        _scene.Frame();
        _scene.Frame();
        Assert.Equal(["moved", "late"], Texts());
    }

    // What a frame's updates destroy is removed at the frame's end, after its picture is made: it must not
    // be in that picture (a field swapped for another showed the old one for a frame), nor its children.
    [Fact]
    public void AnObjectDestroyedDuringAFrameIsNotInThatFramesPictureNorAreItsChildren()
    {
        var old = _scene.Rect("old", Vector2.Zero, new Vector2(200f, 200f));
        Label("old child", old);
        var next = _scene.Rect("next", Vector2.Zero, new Vector2(200f, 200f));
        Label("kept", next);
        // The destroyer sits in the later branch, and only one frame runs, so the old label has to
        // vanish from the very frame in which it is destroyed.
        next.SceneObject.AddComponent<DestroyOnUpdate>()._target = old.SceneObject;
        _scene.Frame();

        Assert.Equal(["kept"], Texts());
    }

    private sealed class DestroyOnUpdate : Component
    {
        /// <summary>
        /// Must be assigned after AddComponent and before the first frame, since OnUpdate uses it
        /// without a null check.
        /// </summary>
        internal SceneObject _target = null!;

        protected override void OnUpdate() => _target.Destroy();
    }

    private sealed class Dot : Component, IDrawable
    {
        public float PixelsPerWorldUnit { get; private set; }

        public void Draw(DrawContext context)
        {
            PixelsPerWorldUnit = context.PixelsPerWorldUnit;
            // The drawable applies the inherited alpha and the screen conversion itself. It sets
            // no clip, yet the test finds the mask's rect on the command, so clipping is not a
            // drawable's job.
            context.Add(new DrawCommand
            {
                Kind = DrawKind.Circle,
                Center = context.WorldToScreen(Transform.Position),
                Color = Color.White.WithAlpha(context.Alpha),
            });
        }
    }
}
