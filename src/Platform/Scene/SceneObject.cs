namespace EmojiEras.Platform;

/// <summary>A node of the scene: a name, a transform, components and children.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal SceneObject(Engine engine, string name, Transform transform, Transform? parent)
    {
        Engine = engine;
        Name = name;
        Transform = transform;
        transform.Bind(this, parent);
        RefreshActiveInHierarchy();
    }

    public string Name { get; set; }

    public Engine Engine { get; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>On when this object's own flag and every one above it are on; kept as the flags change, since every walk and hook asks.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the end-of-frame destruction has been carried out.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment <see cref="Destroy"/> is asked for (for this object or an ancestor).</summary>
    public bool IsDestroyScheduled =>
        IsDestroyed || _destroyScheduled || (Transform.Parent?.SceneObject.IsDestroyScheduled ?? false);

    private bool _destroyScheduled;

    /// <summary>Whether <see cref="Destroy"/> was asked for this object itself; a walk from the roots down needs no more.</summary>
    internal bool DestroyAsked => _destroyScheduled;

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>The hooks that any of the object's components overrides, so a report nobody handles is skipped whole.</summary>
    internal ComponentHooks ComponentHooks { get; set; }

    /// <summary>How many drawables this object and everything below it hold, so the draw walk skips branches with none.</summary>
    internal int DrawablesBelow { get; private set; }

    /// <summary>How many of those are graphics, which alone take ray casts, so a ray cast skips the rest (the lines).</summary>
    internal int GraphicsBelow { get; private set; }

    /// <summary>Adds to (or, negative, takes from) what is counted here and on every object above.</summary>
    internal void CountBelow(int drawables, int graphics)
    {
        if (drawables == 0 && graphics == 0)
        {
            return;
        }

        for (var node = Transform; node is not null; node = node.Parent)
        {
            node.SceneObject.DrawablesBelow += drawables;
            node.SceneObject.GraphicsBelow += graphics;
        }
    }

    /// <summary>The components that override a trigger hook, in component order: a report walks these, not every component.</summary>
    internal List<Component> TriggerListeners { get; } = [];

    /// <summary>Whether a reference still stands for a living object: not null, not destroyed or about to be.</summary>
    public static bool IsAlive(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyScheduled;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        OnHierarchyActivationMaybeChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Engine.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public IReadOnlyList<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>This object's component of the type, else the first one found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyScheduled || IsDestroyed)
        {
            return;
        }

        _destroyScheduled = true;
        Engine.Lifecycle.ScheduleDestroy(this);
    }

    internal void OnHierarchyActivationMaybeChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        if (isActive)
        {
            Engine.Lifecycle.RunActivation(this);
        }
        else
        {
            Engine.Lifecycle.RunDeactivation(this);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _destroyScheduled = true;
        _activeInHierarchy = false;
    }

    /// <summary>Works the flag out again from the parent's; where it changes, the children follow.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject._activeInHierarchy ?? true);
        if (active == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = active;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActiveInHierarchy();
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(found);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(found, includeInactive);
        }
    }

    private void CollectOwn<T>(List<T> found) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    public override string ToString() => Name;
}
