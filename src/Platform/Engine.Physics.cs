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
            ReportError(error, component);
        }
    }

    internal void TriggerListenersChanged() => _physics?.SweepWhole();

    private PhysicsWorld CreatePhysics()
    {
        var world = new PhysicsWorld();
        AddPhase(FramePhase.Physics, _ => world.Step());
        return world;
    }
}
