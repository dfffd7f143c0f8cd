/*
 * Checks a step whose own reports change the set of colliders. Three unit boxes at 0, 0.1 and 0.2
 * all overlap, and the constructor does not step, so the first StepAndTake in each test reports
 * the enters. Tests hang a handler on a's log that acts on b in the middle of that step.
 */
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>Handlers that take colliders away while a step reports: the step carries on with what is left.</summary>
public class TriggerMidStepTests
{
    private readonly TriggerScene _scene = new();
    private readonly BoxCollider2D _a;
    private readonly BoxCollider2D _b;

    public TriggerMidStepTests()
    {
        _a = _scene.Box("a", 0f);
        _b = _scene.Box("b", 0.1f);
        _scene.Box("c", 0.2f);
    }

    [Fact]
    public void AHandlerDestroyingItsPartnerLetsTheStepFinishAndThePartnerLeavesAtFrameEnd()
    {
        _a.SceneObject.GetComponent<TriggerLog>()!.OnEnter = other =>
        {
            if (other == _b)
            {
                _b.SceneObject.Destroy();
            }
        };

        // Destruction waits for the frame's end, so all six enters are still reported before b's
        // exits.
        Assert.Equal(
            [
                "a enter b", "b enter a", "a enter c", "c enter a", "b enter c", "c enter b",
                "b disable", "a exit b", "b exit a", "b exit c", "c exit b", "b destroy",
            ],
            _scene.StepAndTake());
        Assert.Equal(["a stay c", "c stay a"], _scene.StepAndTake());
    }

    [Fact]
    public void AHandlerDisablingItsPartnerEndsTheContactAtOnceAndSkipsThePartnersOtherPairs()
    {
        // Sets Enabled to false for b and to true for c, which leaves c as it was.
        _a.SceneObject.GetComponent<TriggerLog>()!.OnEnter = other => other.Enabled = other != _b;

        // The contact ends inside a's handler, so b never hears its enter, and the pair of b and c
        // is skipped.
        Assert.Equal(["a enter b", "a exit b", "b exit a", "a enter c", "c enter a"], _scene.StepAndTake());
        Assert.Equal(["a stay c", "c stay a"], _scene.StepAndTake());
    }

    [Fact]
    public void APartnerDisabledAndEnabledAgainMidStepEntersOnTheNextStep()
    {
        // The pair enters again on the second step; without this flag the handler would toggle b
        // then too.
        var once = true;
        _a.SceneObject.GetComponent<TriggerLog>()!.OnEnter = other =>
        {
            if (other == _b && once)
            {
                once = false;
                _b.Enabled = false;
                _b.Enabled = true;
            }
        };

        Assert.Equal(["a enter b", "a exit b", "b exit a", "a enter c", "c enter a"], _scene.StepAndTake());
        Assert.Equal(
            ["a enter b", "b enter a", "a stay c", "c stay a", "b enter c", "c enter b"],
            _scene.StepAndTake());
    }
}
