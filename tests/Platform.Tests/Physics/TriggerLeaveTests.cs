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
        _scene.Box("b", 0.5f);
        _scene.Step();
        _scene.Log.Clear();
    }

    [Fact]
    public void Disabling_the_collider_leaves_at_once_and_enabling_it_enters_on_the_next_step()
    {
        _a.Enabled = false;

        Assert.Equal(["a exit b", "b exit a"], _scene.Log);
        Assert.Empty(_scene.StepAndTake());

        _a.Enabled = true;
        Assert.Empty(_scene.Log);
        Assert.Equal(["a enter b", "b enter a"], _scene.StepAndTake());
    }

    [Fact]
    public void Deactivating_a_parent_leaves_at_once_and_reactivating_it_enters_again()
    {
        _holder.SetActive(false);

        Assert.Equal(["a disable", "a exit b", "b exit a"], _scene.Log);
        Assert.Empty(_scene.StepAndTake());

        _holder.SetActive(true);
        Assert.Equal(["a enter b", "b enter a"], _scene.StepAndTake());
    }

    [Fact]
    public void Destroying_the_object_leaves_before_its_destroy_hook_and_nothing_is_heard_afterwards()
    {
        _holder.Destroy();
        Assert.Empty(_scene.Log);

        Assert.Equal(["a stay b", "b stay a", "a disable", "a exit b", "b exit a", "a destroy"], _scene.StepAndTake());
        Assert.Empty(_scene.StepAndTake());
        Assert.Equal(0, _scene.Engine.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_that_stops_being_a_trigger_leaves_on_the_next_step()
    {
        _a.IsTrigger = false;

        Assert.Equal(["a exit b", "b exit a"], _scene.StepAndTake());
    }

    [Fact]
    public void A_contact_that_went_out_of_reach_while_disabled_is_not_reported_when_enabled_again()
    {
        _a.Enabled = false;
        _a.Transform.Position = new Vector3(5f, 0f, 0f);
        _a.Enabled = true;
        _scene.Log.Clear();

        Assert.Empty(_scene.StepAndTake());
    }
}
