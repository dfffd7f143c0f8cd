/*
 * Checks the Animator state machine, in which entering a state runs a callback that may return a
 * tween as the state's clip, and When names the bool value that leads to another state. SetBool
 * follows open transitions during the call itself. Sticker builds the two-state machine that most
 * tests share, _entered records the order of entry, and _glow is the value the clip moves.
 */
using EmojiEras.Platform.Animation;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Animation;

public class AnimatorTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly List<string> _entered = [];
    private float _glow;

    [Fact]
    public void SetActiveSwitchesToTheReachedLookAndPlaysItsClip()
    {
        var animator = Sticker();
        _engine.Step(0.1f);

        animator.SetBool("SetActive", true);
        _engine.Step(0.25f);
        // Halfway through the 0.5 s clip. The wide range leaves room for how the first frame is
        // counted.
        var halfway = _glow;
        _engine.Step(0.25f);

        Assert.Equal("Reached", animator.CurrentState);
        Assert.True(animator.GetBool("SetActive"));
        Assert.Equal(["Open", "Reached"], _entered);
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(1f, _glow);
    }

    [Fact]
    public void UnsetParametersReadFalseAndSettingAValueThatOpensNoWayChangesNothing()
    {
        var animator = Sticker();

        animator.SetBool("SetActive", false);
        animator.SetBool("Other", true);

        Assert.False(animator.GetBool("Unknown"));
        Assert.Equal("Open", animator.CurrentState);
        // A single entry shows that setting a value that leads nowhere does not enter the current
        // state again.
        Assert.Equal(["Open"], _entered);
    }

    [Fact]
    public void LeavingAStateStopsItsClipWhereItIs()
    {
        var animator = Sticker();
        animator.SetBool("SetActive", true);
        _engine.Step(0.25f);

        animator.SetBool("SetActive", false);
        // Read right after the switch: the clip neither runs on to 1 nor returns to 0.
        var left = _glow;
        _engine.Step(0.5f);

        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(left, _glow);
    }

    [Fact]
    public void ADisabledAnimatorKeepsTheParameterAndSwitchesWhenEnabledAgain()
    {
        var animator = Sticker();
        animator.Enabled = false;

        animator.SetBool("SetActive", true);
        // While disabled the parameter is stored but no transition is taken. Enabling follows it
        // in time for the 0.5 s step to play the whole clip.
        var whileDisabled = animator.CurrentState;
        animator.Enabled = true;
        _engine.Step(0.5f);

        Assert.Equal("Open", whileDisabled);
        Assert.Equal("Reached", animator.CurrentState);
        Assert.Equal(1f, _glow);
    }

    [Fact]
    public void TransitionsChainThroughStatesWhoseConditionsAlreadyHoldAndACycleEnds()
    {
        var animator = _engine.CreateObject("machine").AddComponent<Animator>();
        animator.AddState("A", Note("A")).When("go", true, "B");
        animator.AddState("B", Note("B")).When("go", true, "C");
        animator.AddState("C", Note("C")).When("go", true, "A");

        animator.SetBool("go", true);

        // One SetBool call runs through the whole chain. Back at A the condition still holds, but
        // the chain stops there instead of circling for ever.
        Assert.Equal(["A", "B", "C", "A"], _entered);
    }

    [Fact]
    public void ATransitionToAMissingStateOrASecondStateOfOneNameIsAnError()
    {
        var animator = _engine.CreateObject("machine").AddComponent<Animator>();
        // A missing target is accepted here and raises the error once the transition is taken,
        // with the state's name in the message. A duplicate name is refused straight away.
        animator.AddState("A", Note("A")).When("go", true, "Nowhere");

        Assert.Throws<InvalidOperationException>(() => animator.AddState("A", Note("A")));
        var error = Assert.Throws<InvalidOperationException>(() => animator.SetBool("go", true));
        Assert.Contains("Nowhere", error.Message);
    }

    [Fact]
    public void TheClipDiesWithTheAnimatorObject()
    {
        var animator = Sticker();
        animator.SetBool("SetActive", true);
        _engine.Step(0.1f);
        var before = _glow;

        animator.SceneObject.Destroy();
        _engine.Step(0.1f);
        _engine.Step(0.3f);

        // The clip may still move in the step that carries out the destruction, so a range is
        // checked. Had it lived on, 0.1 + 0.1 + 0.3 = 0.5 s would have brought it to 1.
        Assert.InRange(_glow, before, 0.99f);
    }

    /// <summary>
    /// Open is added first and is the state the machine starts in. Reached moves _glow linearly
    /// from its present value to 1 in 0.5 s, so a test can tell elapsed clip time from the value.
    /// </summary>
    private Animator Sticker()
    {
        Animator animator;
        using (_engine.Compose())
        {
            animator = _engine.CreateObject("sticker").AddComponent<Animator>();
            animator.AddState("Open", Note("Open")).When("SetActive", true, "Reached");
            animator.AddState("Reached", a =>
            {
                _entered.Add("Reached");
                return a.Engine.Tweens.To(() => _glow, v => _glow = v, 1f, 0.5f).SetEase(Ease.Linear);
            }).When("SetActive", false, "Open");
        }

        return animator;
    }

    /// <summary>
    /// Returning null makes a state without a clip, for tests in which the order of entry alone
    /// matters.
    /// </summary>
    private Func<Animator, Tween?> Note(string name) => _ =>
    {
        _entered.Add(name);
        return null;
    };
}
