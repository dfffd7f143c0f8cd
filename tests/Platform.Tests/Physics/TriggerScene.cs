using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>An engine with helpers that place trigger objects, each logging what it hears into one log.</summary>
internal sealed class TriggerScene
{
    public Engine Engine { get; } = new(new EngineOptions { RethrowErrors = true });

    public List<string> Log { get; } = [];

    /// <summary>A unit trigger box with a body and a log, centred at (x, y).</summary>
    public BoxCollider2D Box(string name, float x, float y = 0f, Transform? parent = null, bool body = true)
    {
        var sceneObject = Place(name, x, y, parent, body);
        var box = sceneObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        return box;
    }

    public CircleCollider2D Circle(string name, float x, float y = 0f, float radius = 0.5f, bool body = true)
    {
        var sceneObject = Place(name, x, y, null, body);
        var circle = sceneObject.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        return circle;
    }

    public void Step() => Engine.Step(1f / 60f);

    /// <summary>Steps one frame and returns what was logged during it.</summary>
    public List<string> StepAndTake()
    {
        Log.Clear();
        Step();
        var taken = Log.ToList();
        Log.Clear();
        return taken;
    }

    public static void MoveTo(Collider2D collider, float x, float y = 0f) => collider.Transform.Position = new Vector3(x, y, 0f);

    private SceneObject Place(string name, float x, float y, Transform? parent, bool body)
    {
        var sceneObject = Engine.CreateObject(name, parent);
        sceneObject.Transform.Position = new Vector3(x, y, 0f);
        sceneObject.AddComponent<TriggerLog>().Log = Log;
        if (body)
        {
            sceneObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        }

        return sceneObject;
    }
}
