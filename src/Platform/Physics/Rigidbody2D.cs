namespace EmojiEras.Platform;

/// <summary>
/// Marks an object (and the colliders of its children that have no body of their own) as a body
/// whose triggers report contacts. Nothing is simulated: every body moves only by its transform,
/// which is what a kinematic body does; the flag is kept for the scenes that set it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public bool IsKinematic { get; set; }

    // Which pairs may touch depends on the bodies, so a body coming or going has the next step test again
    // the pairs of the colliders it carries.
    protected override void OnCreate() => Engine.Physics.BodyChanged(Transform);

    protected override void OnDestroy() => Engine.Physics.BodyChanged(Transform);
}
