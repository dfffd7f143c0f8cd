using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>
/// A factory that builds a fresh object tree with its components and fields set. Cloning runs the
/// factory inside a composition scope, so creation hooks see the finished tree under its parent.
/// </summary>
public sealed class Template<T> where T : Component
{
    private readonly Engine _engine;
    private readonly Func<Engine, T> _build;

    public Template(Engine engine, Func<Engine, T> build)
    {
        _engine = engine;
        _build = build;
    }

    /// <summary>Builds a clone under <paramref name="parent"/>, keeping the local placement the factory gave it.</summary>
    public T Clone(Transform? parent = null)
    {
        using (_engine.Compose())
        {
            var root = _build(_engine);
            root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
    }

    /// <summary>Builds a clone under <paramref name="parent"/> placed at a world position.</summary>
    public T Clone(Transform? parent, Vector3 worldPosition)
    {
        using (_engine.Compose())
        {
            var root = _build(_engine);
            root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.Position = worldPosition;
            return root;
        }
    }
}
