using System.Runtime.ExceptionServices;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private PhysicsWorld? _physics;

    /// <summary>The trigger world. Its step joins the frame when it is first asked for, which the first enabled collider does.</summary>
    public PhysicsWorld Physics => _physics ??= CreatePhysics();

    /// <summary>Sends one trigger report to a component; a failing handler is reported like any other hook.</summary>
    internal void InvokeTrigger(Component component, TriggerEvent kind, Collider2D other)
    {
        try
        {
            switch (kind)
            {
                case TriggerEvent.Enter:
                    component.RunTriggerEnter(other);
                    break;
                case TriggerEvent.Stay:
                    component.RunTriggerStay(other);
                    break;
                default:
                    component.RunTriggerExit(other);
                    break;
            }
        }
        catch (Exception error)
        {
            // Thousands of reports a step: the closure of the common hook path is only paid on failure.
            InvokeHook(component, _ => ExceptionDispatchInfo.Throw(error));
        }
    }

    private PhysicsWorld CreatePhysics()
    {
        var world = new PhysicsWorld();
        AddPhase(FramePhase.Physics, _ => world.Step());
        return world;
    }
}
