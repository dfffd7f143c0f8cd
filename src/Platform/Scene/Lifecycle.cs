using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace EmojiEras.Platform;

/// <summary>
/// The bookkeeping behind the component hooks: which components exist and in what order, which ones wait
/// for their creation or start, which ones take per-frame hooks, and which objects go at the end of the frame.
/// The order of the hooks themselves is written once, on <see cref="Component"/>.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> HookMasks = new();
    private static readonly Type[] TriggerArguments = [typeof(Collider2D)];

    private readonly Engine _engine;
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingCreate = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _starting = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<SceneObject> _destroying = [];
    private int _composeDepth;
    private long _nextCreationOrder;
    private bool _anyDestroyed;

    public Lifecycle(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>How many components were ever made: the bench reads churn from it.</summary>
    public long CreatedCount => _nextCreationOrder;

    /// <summary>Every component not yet swept after its destruction, in creation order.</summary>
    public List<Component> All { get; } = [];

    /// <summary>The layout groups among them, which the layout pass visits every frame without testing every component.</summary>
    public List<UI.LayoutGroup> LayoutGroups { get; } = [];

    public void BeginCompose() => _composeDepth++;

    /// <summary>Closes a composition scope; the outermost one creates, then enables, what was added inside it.</summary>
    public void EndCompose()
    {
        _composeDepth--;
        if (_composeDepth > 0 || _pendingCreate.Count == 0)
        {
            return;
        }

        // A creation hook may compose again, so the pending list is emptied before any hook runs.
        var pending = _pendingCreate.ToArray();
        _pendingCreate.Clear();
        var created = new List<Component>(pending.Length);
        foreach (var component in pending)
        {
            if (component.IsDestroyed || component.IsCreated || !component.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            Create(component);
            created.Add(component);
        }

        foreach (var component in created)
        {
            EnableAfterCreate(component);
        }
    }

    public void Register(Component component)
    {
        component.CreationOrder = _nextCreationOrder++;
        All.Add(component);
        if (component is UI.LayoutGroup group)
        {
            LayoutGroups.Add(group);
        }
        var type = component.GetType();
        if (!HookMasks.TryGetValue(type, out var hooks))
        {
            hooks = HookMasks.GetOrAdd(type, HooksOf(type));
        }

        component.Hooks = hooks;
        var sceneObject = component.SceneObject;
        if ((hooks & ComponentHooks.TriggerStay & ~sceneObject.ComponentHooks) != 0)
        {
            // The contacts this object already has must start reporting their stays to it.
            _engine.TriggerListenersChanged();
        }

        sceneObject.ComponentHooks |= hooks;
        if ((hooks & ComponentHooks.Draws) != 0)
        {
            sceneObject.CountBelow(1, (hooks & ComponentHooks.Graphic) != 0 ? 1 : 0);
        }
        if ((hooks & (ComponentHooks.TriggerEnter | ComponentHooks.TriggerStay | ComponentHooks.TriggerExit)) != 0)
        {
            sceneObject.TriggerListeners.Add(component);
        }
        if ((hooks & ComponentHooks.Update) != 0)
        {
            _updaters.Add(component);
        }

        if ((hooks & ComponentHooks.LateUpdate) != 0)
        {
            _lateUpdaters.Add(component);
        }

        if (_composeDepth > 0)
        {
            _pendingCreate.Add(component);
            return;
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            Create(component);
            EnableAfterCreate(component);
        }
    }

    public void RunActivation(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        ActivateSubtree(root);
    }

    public void RunDeactivation(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsCreated && component.Enabled && !component.IsDestroyed)
            {
                _engine.InvokeHook(component, static c => c.RunDisable());
            }
        }

        _engine.Routines.StopAllOn(root);
        foreach (var child in root.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
            {
                RunDeactivation(child.SceneObject);
            }
        }
    }

    public void ScheduleDestroy(SceneObject sceneObject) => _destroyQueue.Add(sceneObject);

    /// <summary>Destroys an object tree at once: disable hooks, routines stopped, destroy hooks, then marks.</summary>
    public void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var nodes = new List<SceneObject>();
        CollectSubtree(root, nodes);
        if (root.ActiveInHierarchy)
        {
            RunDeactivation(root);
        }

        foreach (var node in nodes)
        {
            _engine.Routines.StopAllOn(node);
            foreach (var component in node.Components)
            {
                if (component.IsCreated && !component.IsDestroyed)
                {
                    _engine.InvokeHook(component, static c => c.RunDestroy());
                }

                component.MarkDestroyed();
            }
        }

        foreach (var node in nodes)
        {
            node.MarkDestroyed();
        }

        root.Transform.Parent?.SceneObject.CountBelow(-root.DrawablesBelow, -root.GraphicsBelow);
        root.Transform.Detach();
        _anyDestroyed = true;
    }

    /// <summary>Start hooks of the components created since the last update pass that are active and enabled now.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Components created by a start hook wait for the next pass.
        _starting.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var component in _starting)
        {
            if (component.IsDestroyed || component.IsStarted)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                // Started later, once the component is enabled and its object active.
                _pendingStart.Add(component);
                continue;
            }

            component.IsStarted = true;
            _engine.InvokeHook(component, static c => c.RunStart());
        }

        _starting.Clear();
    }

    public void RunUpdates() => RunPerFrame(_updaters, static c => c.RunUpdate());

    public void RunLateUpdates() => RunPerFrame(_lateUpdaters, static c => c.RunLateUpdate());

    /// <summary>Destroys what was asked for during the frame (and what those destructions ask for), then sweeps the lists.</summary>
    public void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var sceneObject in _destroying)
            {
                DestroyNow(sceneObject);
            }

            _destroying.Clear();
        }

        if (!_anyDestroyed)
        {
            return;
        }

        _anyDestroyed = false;
        All.RemoveAll(static c => c.IsDestroyed);
        LayoutGroups.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private void ActivateSubtree(SceneObject node)
    {
        // Hooks may add components or children; what they add is handled by its own registration.
        foreach (var component in node.Components.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            if (!component.IsCreated)
            {
                if (_composeDepth > 0 && _pendingCreate.Contains(component))
                {
                    continue;
                }

                Create(component);
                EnableAfterCreate(component);
                continue;
            }

            if (component.Enabled)
            {
                _engine.InvokeHook(component, static c => c.RunEnable());
            }
        }

        foreach (var child in node.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
            {
                ActivateSubtree(child.SceneObject);
            }
        }
    }

    private void Create(Component component)
    {
        component.IsCreated = true;
        _pendingStart.Add(component);
        _engine.InvokeHook(component, static c => c.RunCreate());
    }

    private void EnableAfterCreate(Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            _engine.InvokeHook(component, static c => c.RunEnable());
        }
    }

    // A hook may add components; the pass covers only those there when it began.
    private void RunPerFrame(List<Component> components, Action<Component> hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                _engine.InvokeHook(component, hook);
            }
        }
    }

    private static void CollectSubtree(SceneObject root, List<SceneObject> nodes)
    {
        nodes.Add(root);
        foreach (var child in root.Transform.Children)
        {
            CollectSubtree(child.SceneObject, nodes);
        }
    }

    private static ComponentHooks HooksOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        var hooks = ComponentHooks.None;
        hooks |= Overrides(type, "OnUpdate", Type.EmptyTypes) ? ComponentHooks.Update : 0;
        hooks |= Overrides(type, "OnLateUpdate", Type.EmptyTypes) ? ComponentHooks.LateUpdate : 0;
        hooks |= Overrides(type, "OnTriggerEnter", TriggerArguments) ? ComponentHooks.TriggerEnter : 0;
        hooks |= Overrides(type, "OnTriggerStay", TriggerArguments) ? ComponentHooks.TriggerStay : 0;
        hooks |= Overrides(type, "OnTriggerExit", TriggerArguments) ? ComponentHooks.TriggerExit : 0;
        hooks |= typeof(UI.IDrawable).IsAssignableFrom(type) ? ComponentHooks.Draws : 0;
        hooks |= typeof(UI.CanvasGroup).IsAssignableFrom(type) ? ComponentHooks.CanvasGroup : 0;
        hooks |= typeof(UI.RectMask).IsAssignableFrom(type) ? ComponentHooks.RectMask : 0;
        hooks |= typeof(UI.Graphic).IsAssignableFrom(type) ? ComponentHooks.Graphic : 0;
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name, Type[] arguments) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, arguments)?.DeclaringType
            != typeof(Component);
}
