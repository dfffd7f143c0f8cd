using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform;

/// <summary>
/// One running game: the scene, its components and the frame loop. The engine holds no static
/// state, so tests build their own, step it with any delta time and throw it away.
/// </summary>
public sealed partial class Engine
{
    private static readonly ConcurrentDictionary<Type, HookMask> HookMasks = new();

    private readonly List<Component> _all = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingCreate = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly Dictionary<FramePhase, List<Action<float>>> _phases = [];
    private readonly Action<string> _log;
    private readonly bool _rethrow;
    private int _composeDepth;
    private long _nextCreationOrder;
    private bool _anyDestroyed;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _log = options.Log ?? (line => Console.Error.WriteLine(line));
        _rethrow = options.RethrowErrors;
        Random = new RandomSource(options.Seed);
        Preferences = options.Preferences ?? new MemoryPreferences();
        Scenes = new SceneRegistry(this);
        Routines = new RoutineRunner(this);
        _audio = options.Audio;
        _haptics = options.Haptics ?? new NoHaptics();
        InitializeSubsystems(options);
    }

    public EngineTime Time { get; } = new();

    public RandomSource Random { get; }

    public IPreferences Preferences { get; }

    public PointerState Pointer { get; } = new();

    public Screen Screen { get; } = new();

    public AssetRegistry Assets { get; } = new();

    public SceneRegistry Scenes { get; }

    public RoutineRunner Routines { get; }

    public MainThreadScheduler Tasks { get; } = new();

    public TweenRunner Tweens { get; } = new();

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool InFrame { get; private set; }

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>Every root object of the scene, in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => RootTransforms.Select(t => t.SceneObject).ToList();

    public SceneObject CreateObject(string name, Transform? parent = null) => CreateObject<Transform>(name, parent);

    public SceneObject CreateObject<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var sceneObject = new SceneObject(this, name, new TTransform(), parent);
        return sceneObject;
    }

    /// <summary>
    /// Opens a composition scope: components added inside it get their creation hooks when the
    /// outermost scope ends, so that the fields a scene or template sets are in place by then.
    /// </summary>
    public IDisposable Compose()
    {
        _composeDepth++;
        return new ComposeScope(this);
    }

    /// <summary>Every active, enabled component of the type (interfaces too), in creation order.</summary>
    public IReadOnlyList<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _all)
        {
            if (component is T match && component.IsActiveAndEnabled)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>Registers per-frame work of a subsystem at a fixed point of the frame.</summary>
    public void AddPhase(FramePhase phase, Action<float> tick)
    {
        if (!_phases.TryGetValue(phase, out var list))
        {
            list = [];
            _phases[phase] = list;
        }

        list.Add(tick);
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float deltaTime)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Tasks);
        InFrame = true;
        try
        {
            Time.Advance(Math.Max(0f, deltaTime));
            RunPhase(FramePhase.Input, deltaTime);
            RunPhase(FramePhase.PointerEvents, deltaTime);
            RunPhase(FramePhase.Physics, deltaTime);
            RunStarts();
            RunUpdates();
            Routines.TickFrame();
            Guard(() => Tweens.Tick(deltaTime));
            RunPhase(FramePhase.Tweens, deltaTime);
            Tasks.Pump(ReportError);
            RunLateUpdates();
            RunPhase(FramePhase.AfterLateUpdate, deltaTime);
            RunPhase(FramePhase.Draw, deltaTime);
            Routines.TickEndOfFrame();
            ProcessDestroys();
            Scenes.ProcessPending();
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Writes one diagnostic line.</summary>
    public void Log(string line) => _log(line);

    /// <summary>Reports an error of game code: logged on one line, or rethrown when the options ask for it.</summary>
    public void ReportError(Exception error)
    {
        if (_rethrow)
        {
            ExceptionDispatchInfo.Capture(error).Throw();
        }

        _log($"error: {error.GetType().Name}: {error.Message}");
    }

    /// <summary>Runs game code, reporting whatever it throws instead of ending the frame.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }

    // As Guard, with the argument passed through so that per-frame callers need no closure.
    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }

    // Lets subsystem partial files hook construction without touching this file.
    partial void InitializeSubsystems(EngineOptions options);

    internal void InvokeHook(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception error)
        {
            if (_rethrow)
            {
                ExceptionDispatchInfo.Capture(error).Throw();
            }

            _log($"error in {component.GetType().Name} on '{component.SceneObject.Name}': {error.GetType().Name}: {error.Message}");
        }
    }

    internal void Register(Component component)
    {
        component.CreationOrder = _nextCreationOrder++;
        _all.Add(component);
        var mask = HookMasks.GetOrAdd(component.GetType(), HookMask.Of);
        if (mask.HasUpdate)
        {
            _updaters.Add(component);
        }

        if (mask.HasLateUpdate)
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

    internal void RunActivation(SceneObject root)
    {
        foreach (var node in ActiveSubtree(root))
        {
            foreach (var component in node.Components.ToList())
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
                    InvokeHook(component, static c => c.RunEnable());
                }
            }
        }
    }

    internal void RunDeactivation(SceneObject root)
    {
        foreach (var node in SelfActiveSubtree(root))
        {
            foreach (var component in node.Components.ToList())
            {
                if (component.IsCreated && component.Enabled && !component.IsDestroyed)
                {
                    InvokeHook(component, static c => c.RunDisable());
                }
            }

            Routines.StopAllOn(node);
        }
    }

    internal void ScheduleDestroy(SceneObject sceneObject) => _destroyQueue.Add(sceneObject);

    /// <summary>Destroys an object tree at once; scene loading uses it for the old scene.</summary>
    internal void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var nodes = AllSubtree(root).ToList();
        if (root.ActiveInHierarchy)
        {
            RunDeactivation(root);
        }

        foreach (var node in nodes)
        {
            Routines.StopAllOn(node);
            foreach (var component in node.Components)
            {
                if (component.IsCreated && !component.IsDestroyed)
                {
                    InvokeHook(component, static c => c.RunDestroy());
                }

                component.MarkDestroyed();
            }
        }

        foreach (var node in nodes)
        {
            node.MarkDestroyed();
        }

        root.Transform.Detach();
        _anyDestroyed = true;
    }

    private void EndCompose()
    {
        _composeDepth--;
        if (_composeDepth > 0)
        {
            return;
        }

        var pending = _pendingCreate.ToList();
        _pendingCreate.Clear();
        var created = new List<Component>();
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

    private void Create(Component component)
    {
        component.IsCreated = true;
        _pendingStart.Add(component);
        InvokeHook(component, static c => c.RunCreate());
    }

    private void EnableAfterCreate(Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            InvokeHook(component, static c => c.RunEnable());
        }
    }

    private void RunPhase(FramePhase phase, float deltaTime)
    {
        if (!_phases.TryGetValue(phase, out var ticks))
        {
            return;
        }

        // Work a tick registers joins from the next frame on; indexing spares a copy and a closure per tick every frame.
        var count = ticks.Count;
        for (var i = 0; i < count; i++)
        {
            Guard(ticks[i], deltaTime);
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        var pending = _pendingStart.ToList();
        _pendingStart.Clear();
        foreach (var component in pending)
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
            InvokeHook(component, static c => c.RunStart());
        }
    }

    private void RunUpdates() => RunPerFrame(_updaters, static c => c.RunUpdate());

    private void RunLateUpdates() => RunPerFrame(_lateUpdaters, static c => c.RunLateUpdate());

    // A hook may add components; the pass covers only those there when it began.
    private void RunPerFrame(List<Component> components, Action<Component> hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                InvokeHook(component, hook);
            }
        }
    }

    private void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var queue = _destroyQueue.ToList();
            _destroyQueue.Clear();
            foreach (var sceneObject in queue)
            {
                DestroyNow(sceneObject);
            }
        }

        if (!_anyDestroyed)
        {
            return;
        }

        _anyDestroyed = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private static IEnumerable<SceneObject> AllSubtree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToList())
        {
            foreach (var node in AllSubtree(child.SceneObject))
            {
                yield return node;
            }
        }
    }

    // Objects of the subtree that are active in the hierarchy now (used right after an activation).
    private static IEnumerable<SceneObject> ActiveSubtree(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var node in SelfActiveSubtree(root))
        {
            yield return node;
        }
    }

    // Objects of the subtree whose own flag and every flag up to the root are on: the ones an
    // activation change of the root reaches.
    private static IEnumerable<SceneObject> SelfActiveSubtree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToList())
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed)
            {
                continue;
            }

            foreach (var node in SelfActiveSubtree(child.SceneObject))
            {
                yield return node;
            }
        }
    }

    private sealed class ComposeScope(Engine engine) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            engine.EndCompose();
        }
    }

    private readonly record struct HookMask(bool HasUpdate, bool HasLateUpdate)
    {
        public static HookMask Of(Type type) => new(Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));

        private static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
                != typeof(Component);
    }
}
