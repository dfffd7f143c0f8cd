/*
 * Checks four small components on bare objects: a depth clamp, a destruction timer, a pause frame
 * and a stepwise rotation. Time passes only through Engine.Step, and pausing goes through the
 * static EventBus. The engine rethrows errors, so an exception inside a component fails the test.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace EmojiEras.Game.Tests.UiUtil;

public class SmallBehaviourTests : StaticsReset
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    /// <summary>
    /// The limit itself is allowed: 100 and -100 stay, while 100.5 and -250 are replaced by the
    /// component's value 7, not by the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(-100f, -100f)]
    [InlineData(100.5f, 7f)]
    [InlineData(-250f, 7f)]
    [InlineData(3f, 3f)]
    public void ClampRectZPullsBackOnlyDepthsBeyondOneHundred(float depth, float expected)
    {
        var element = _engine.CreateObject("Element");
        var clamp = element.AddComponent<ClampRectZ>();
        clamp._value = 7f;
        // The component gets a frame before the depth is set, so the correction must come from its
        // regular update.
        _engine.Step(0f);

        element.Transform.LocalPosition = new Vector3(4f, 5f, depth);
        _engine.Step(0.016f);

        Assert.Equal(new Vector3(4f, 5f, expected), element.Transform.LocalPosition);
    }

    [Fact]
    public void ADestructionTimerRemovesItsObjectFiveSecondsAfterItsFirstFrame()
    {
        var effect = _engine.CreateObject("Effect");
        effect.AddComponent<DestructionTimer>();
        // The first frame starts the timer and its one second does not count: the object lives at
        // 4.5 s and is gone at 5.0 s, six seconds in all.
        _engine.Step(1f);

        _engine.Step(4.5f);
        Assert.False(effect.IsDestroyed);

        _engine.Step(0.5f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void PausingTwiceShowsTheFrameAndOneResumeHidesIt()
    {
        var frame = _engine.CreateObject("Pause frame");
        frame.SetActive(false);
        _engine.CreateObject("Pause").AddComponent<PauseComponent>()._pauseFrame = frame;

        EventBus.RaisePause();
        // Pauses are not counted, so a single resume undoes both.
        EventBus.RaisePause();
        Assert.True(frame.ActiveSelf);

        EventBus.RaiseUnPause();
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void ADestroyedPauseComponentNoLongerFollowsThePause()
    {
        var frame = _engine.CreateObject("Pause frame");
        frame.SetActive(false);
        var pause = _engine.CreateObject("Pause");
        pause.AddComponent<PauseComponent>()._pauseFrame = frame;

        pause.Destroy();
        // Destruction is carried out in a step, so one must pass before the event is raised.
        _engine.Step(0f);
        EventBus.RaisePause();

        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void ARotationImageTurnsStepByStepWhileEnabledAndStopsWhenDisabled()
    {
        var spinner = _engine.CreateObject<RectTransform>("Spinner");
        spinner.Transform.Rotation = 30f;
        RotationImage rotation;
        using (_engine.Compose())
        {
            rotation = spinner.AddComponent<RotationImage>();
            rotation._image = spinner.AddComponent<Image>();
            rotation._speed = 0.5f;
            rotation._value = 90f;
        }

        // The starting angle of 30 is dropped for 0 before any step is run.
        Assert.Equal(0f, spinner.Transform.Rotation);
        _engine.Step(0.25f);
        Assert.Equal(45f, spinner.Transform.Rotation, 3);
        // The speed is the time for one turn by the value, 90 degrees in 0.5 s. After 0.25 s that
        // is 45, and after 0.75 s it is 135.
        _engine.Step(0.5f);
        Assert.Equal(135f, spinner.Transform.Rotation, 3);

        rotation.Enabled = false;
        _engine.Step(0.5f);
        Assert.Equal(135f, spinner.Transform.Rotation, 3);
    }
}
