/*
 * Tests one axis of scroll movement as plain numbers, with no engine or scene. Swipe begins a
 * drag, then pairs each pointer position with a tick, because speed is measured over elapsed time.
 * It leaves the drag open, so a test that wants gliding or spring-back calls EndDrag itself and
 * then Run.
 */
using EmojiEras.Platform.UI.Scrolling;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

public class ScrollMotionTests
{
    private const float Frame = 1f / 60f;
    private readonly ScrollMotion _motion = new() { Min = -2000f, Max = 0f, ViewSize = 1000f };

    [Fact]
    public void ADragMovesTheContentWithThePointerAndMeasuresItsSpeed()
    {
        Swipe(from: 500f, perFrame: -10f, frames: 30);

        // Thirty steps of -10 give -300. The pointer's start at 500 drops out, as movement is
        // relative to where the drag began. At 60 frames a second the true speed is -600 units per
        // second, and the range leaves room for smoothing.
        Assert.Equal(-300f, _motion.Position, 3);
        Assert.InRange(_motion.Velocity, -610f, -560f);
    }

    [Fact]
    public void AfterReleaseTheContentGlidesOnSlowingDownUntilItRests()
    {
        Swipe(from: 500f, perFrame: -10f, frames: 30);
        _motion.EndDrag();

        Run(frames: 30);
        var afterHalfSecond = (_motion.Position, _motion.Velocity);
        Run(frames: 600);

        Assert.InRange(afterHalfSecond.Position, -600f, -400f);
        Assert.InRange(afterHalfSecond.Velocity, -300f, -150f);
        // The speed must reach exactly zero, not just become small.
        Assert.Equal(0f, _motion.Velocity);
        Assert.InRange(_motion.Position, -700f, -550f);
    }

    [Fact]
    public void WithoutInertiaOrAfterAStopTheContentStaysWhereItWasLetGo()
    {
        _motion.Inertia = false;
        Swipe(from: 500f, perFrame: -10f, frames: 30);
        _motion.EndDrag();
        Run(frames: 60);
        var withoutInertia = _motion.Position;

        _motion.Inertia = true;
        // This drag continues from -300, so letting go and stopping leaves the content at -600.
        Swipe(from: 500f, perFrame: -10f, frames: 30);
        _motion.EndDrag();
        _motion.Stop();
        Run(frames: 60);

        Assert.Equal(-300f, withoutInertia, 3);
        Assert.Equal(-600f, _motion.Position, 3);
    }

    [Fact]
    public void PastABoundTheContentStretchesLessThanTheFingerAndSpringsBackOnRelease()
    {
        // The finger travels 30 × 20 = 600 past the upper bound of 0, so a stretch below 600
        // proves resistance.
        Swipe(from: 0f, perFrame: 20f, frames: 30);
        var stretched = _motion.Position;

        _motion.EndDrag();
        Run(frames: 60);

        Assert.InRange(stretched, 100f, 599f);
        Assert.Equal(0f, _motion.Position);
        Assert.Equal(0f, _motion.Velocity);
    }

    [Fact]
    public void AHardContentStopsAtItsBoundsWhileDraggedAndWhileGliding()
    {
        _motion.Elastic = false;
        Swipe(from: 0f, perFrame: 20f, frames: 10);
        var draggedPast = _motion.Position;
        // Ten steps of -100 reach -1000, so the glide has to cover the remaining distance to the
        // -2000 bound.
        Swipe(from: 0f, perFrame: -100f, frames: 10);
        _motion.EndDrag();
        Run(frames: 120);

        Assert.Equal(0f, draggedPast);
        Assert.Equal(-2000f, _motion.Position);
    }

    private void Swipe(float from, float perFrame, int frames)
    {
        _motion.BeginDrag(from);
        for (var i = 1; i <= frames; i++)
        {
            _motion.Drag(from + (perFrame * i));
            _motion.Tick(Frame);
        }
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _motion.Tick(Frame);
        }
    }
}
