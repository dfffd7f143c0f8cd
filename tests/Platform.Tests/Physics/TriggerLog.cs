/*
 * Turns the trigger and lifecycle hooks of one object into lines such as "a enter b", its own name
 * first. Objects given the same list share one log, whose order is the order in which their hooks
 * ran.
 */
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>Writes every trigger report of its object, and its disable and destroy, into a shared log.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Log { get; set; } = [];

    public Action<Collider2D>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider2D other)
    {
        Write("enter", other);
        // Runs after the line is written, so whatever the handler causes is logged below its
        // enter.
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider2D other) => Write("stay", other);

    protected override void OnTriggerExit(Collider2D other) => Write("exit", other);

    protected override void OnDisable() => Log.Add($"{SceneObject.Name} disable");

    protected override void OnDestroy() => Log.Add($"{SceneObject.Name} destroy");

    private void Write(string kind, Collider2D other) => Log.Add($"{SceneObject.Name} {kind} {other.SceneObject.Name}");
}
