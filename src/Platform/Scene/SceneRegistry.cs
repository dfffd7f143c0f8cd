namespace EmojiEras.Platform;

/// <summary>Scenes by name. Loading one destroys the old scene's objects and composes the new one.</summary>
public sealed class SceneRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Engine>> _scenes = [];
    private string? _pending;

    internal SceneRegistry(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The name of the scene loaded last; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    public IReadOnlyCollection<string> Names => _scenes.Keys;

    public void Register(string name, Action<Engine> compose) => _scenes[name] = compose;

    /// <summary>
    /// Loads a scene. Asked during a frame, the switch happens at the end of that frame, so the old
    /// scene finishes its frame undisturbed; asked between frames, it happens at once.
    /// </summary>
    public void Load(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        }

        if (_engine.InFrame)
        {
            _pending = name;
            return;
        }

        LoadNow(name);
    }

    internal void ProcessPending()
    {
        if (_pending is not { } name)
        {
            return;
        }

        _pending = null;
        LoadNow(name);
    }

    private void LoadNow(string name)
    {
        foreach (var root in _engine.RootObjects)
        {
            _engine.Lifecycle.DestroyNow(root);
        }

        ActiveScene = name;
        using (_engine.Compose())
        {
            _scenes[name](_engine);
        }
    }
}
