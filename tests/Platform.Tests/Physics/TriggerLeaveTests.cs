/*
 * Checks when trigger contacts end for one overlapping pair, a under a holder object and b on its
 * own. The constructor steps once so that the pair is already in contact, then empties the log, so
 * a test sees only what its own change causes. Reports made at once are read straight from the
 * scene's log, and those made by a step come from StepAndTake.
 */
using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>A collider that goes away leaves every contact at that moment, on both sides, and never again.</summary>
public class TriggerLeaveTests
{
    private readonly TriggerScene _scene = new();
    private readonly SceneObject _holder;
    private readonly BoxCollider2D _a;

    public TriggerLeaveTests()
    {
        _holder = _scene.Engine.CreateObject("holder");
        _a = _scene.Box("a", 0f, parent: _holder.Transform);
        // Unit boxes centred at 0 and 0.5 span -0.5 to 0.5 and 0 to 1, so they overlap by half a
        // unit.
        _scene.Box("b", 0.5f);
        _scene.Step();
        _scene.Log.Clear();
    }

    [Fact]
    public void DisablingTheColliderLeavesAtOnceAndEnablingItEntersOnTheNextStep()
    {
        _a.Enabled = false;

        Assert.Equal(["a exit b", "b exit a"], _scene.Log);
        Assert.Empty(_scene.StepAndTake());

        _a.Enabled = true;
        Assert.Empty(_scene.Log);
        Assert.Equal(["a enter b", "b enter a"], _scene.StepAndTake());
    }

    [Fact]
    public void DeactivatingAParentLeavesAtOnceAndReactivatingItEntersAgain()
    {
        _holder.SetActive(false);

        Assert.Equal(["a disable", "a exit b", "b exit a"], _scene.Log);
        Assert.Empty(_scene.StepAndTake());

        _holder.SetActive(true);
        Assert.Equal(["a enter b", "b enter a"], _scene.StepAndTake());
    }

    [Fact]
    public void DestroyingTheObjectLeavesBeforeItsDestroyHookAndNothingIsHeardAfterwards()
    {
        _holder.Destroy();
        Assert.Empty(_scene.Log);

        // Destroy only takes effect at the end of the frame, so this step still reports a stay
        // before the exit.
        Assert.Equal(["a stay b", "b stay a", "a disable", "a exit b", "b exit a", "a destroy"], _scene.StepAndTake());
        Assert.Empty(_scene.StepAndTake());
        Assert.Equal(0, _scene.Engine.Physics.ContactCount);
    }

    [Fact]
    public void AColliderThatStopsBeingATriggerLeavesOnTheNextStep()
    {
        _a.IsTrigger = false;

        Assert.Equal(["a exit b", "b exit a"], _scene.StepAndTake());
    }

    [Fact]
    public void AContactThatWentOutOfReachWhileDisabledIsNotReportedWhenEnabledAgain()
    {
        _a.Enabled = false;
        // At x = 5 the box spans 4.5 to 5.5, well clear of b.
        _a.Transform.Position = new Vector3(5f, 0f, 0f);
        _a.Enabled = true;
        _scene.Log.Clear();

        Assert.Empty(_scene.StepAndTake());
    }
}
