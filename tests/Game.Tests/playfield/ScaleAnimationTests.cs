/*
 * Checks the scale tweens of an item: their end values, lengths, easing and callbacks. Table holds
 * the expected numbers and Starts maps each operation's name to the call that begins it, so both
 * need an entry under the same name. Each test sets the starting scale itself, begins one or more
 * operations and steps the engine by hand.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using Items;

namespace EmojiEras.Game.Tests.Playfield;

public class ScaleAnimationTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly ScaleAnimation _animation;
    private int _calls;

    public ScaleAnimationTests()
    {
        _animation = _engine.CreateObject("Item").AddComponent<ScaleAnimation>();
        _engine.Step(0f);
    }

    public static TheoryData<string, float, float, float, Ease, bool> Table => new()
    {
        { "Show", 0.2f, 1f, 1f, Ease.InOutBack, true },
        { "ShowFast", 0.2f, 1f, 0.5f, Ease.InOutBack, true },
        { "Hide", 1f, 0f, 1f, Ease.InBack, true },
        { "ShowMerge", 1f, 1.1f, 0.15f, Ease.Linear, false },
        { "HideMerge", 1.1f, 1f, 0.15f, Ease.Linear, false },
    };

    // Each operation started with the callback it takes; the swells take none.
    private static readonly Dictionary<string, Action<ScaleAnimation, Action>> Starts = new()
    {
        ["Show"] = (animation, done) => animation.Show(done),
        ["ShowFast"] = (animation, done) => animation.ShowFast(done),
        ["Hide"] = (animation, done) => animation.Hide(done),
        ["ShowMerge"] = (animation, _) => animation.ShowMerge(),
        ["HideMerge"] = (animation, _) => animation.HideMerge(),
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachOperationTweensTheUniformScaleWithItsDefaults(
        string operation, float from, float to, float duration, Ease ease, bool callsBack)
    {
        _animation.Transform.LocalScale = new Vector3(from);
        Starts[operation](_animation, () => _calls++);

        // The curve is sampled at each quarter, which tells the easings apart where the end value
        // could not. ShowMerge, for one, is linear from 1 to 1.1, so it must stand at 1.025 after
        // the first 0.0375 seconds.
        for (var quarter = 1; quarter <= 3; quarter++)
        {
            _engine.Step(duration / 4f);
            var expected = from + ((to - from) * EaseFunctions.Evaluate(ease, quarter / 4f));
            AssertUniform(expected);
            Assert.Equal(0, _calls);
        }

        _engine.Step(duration / 4f);
        AssertUniform(to);
        Assert.Equal(callsBack ? 1 : 0, _calls);
        // A further second shows that the callback is not called again once the tween is over.
        _engine.Step(1f);
        Assert.Equal(callsBack ? 1 : 0, _calls);
    }

    [Fact]
    public void AHideDuringAShowIsAnsweredWhenTheShowEnds()
    {
        var log = new List<string>();
        _animation.Transform.LocalScale = Vector3.Zero;
        _animation.ShowFast(() => log.Add("show"));
        _engine.Step(0.25f);

        // There is one place for the callback, and Hide overwrites what ShowFast put there. The
        // show ends at 0.5 seconds and so calls "hide"; the hide, begun at 0.25 and one second
        // long, calls it again at 1.25. The show's own callback is never heard.
        _animation.Hide(() => log.Add("hide"));
        _engine.Step(0.25f);
        Assert.Equal(["hide"], log);

        _engine.Step(1f);
        Assert.Equal(["hide", "hide"], log);
        AssertUniform(0f);
    }

    [Fact]
    public void MergeSwellsLeaveTheStoredCallbackAlone()
    {
        _animation.Transform.LocalScale = Vector3.Zero;
        _animation.Show(() => _calls++);
        // Both swells begin while the show is still running, and neither may clear its callback or
        // call it a second time.
        _animation.ShowMerge();
        _animation.HideMerge();

        _engine.Step(1f);

        Assert.Equal(1, _calls);
    }

    private void AssertUniform(float expected)
    {
        var scale = _animation.Transform.LocalScale;
        Assert.Equal(expected, scale.X, 4);
        Assert.Equal(expected, scale.Y, 4);
        Assert.Equal(expected, scale.Z, 4);
    }
}
