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
    private readonly Dictionary<FramePhase, List<Action<float>>> _phases = [];
    private readonly Action<string> _log;
    private readonly Action<Exception> _reportError;
    private readonly bool _rethrow;
    private readonly float _maxDeltaTime;
    private long _transformStamps;
    private readonly bool _verbose;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _log = options.Log ?? (line => Console.Error.WriteLine(line));
        _rethrow = options.RethrowErrors;
        _maxDeltaTime = options.MaxDeltaTime;
        _verbose = options.Verbose;
        _reportError = error => ReportError(error);
        Lifecycle = new Lifecycle(this);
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

    public KeyboardState Keys { get; } = new();

    public GamepadState Pad { get; } = new();

    public Screen Screen { get; } = new();

    public AssetRegistry Assets { get; } = new();

    public SceneRegistry Scenes { get; }

    public RoutineRunner Routines { get; }

    public MainThreadScheduler Tasks { get; } = new();

    public TweenRunner Tweens { get; } = new();

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool InFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>Every root object of the scene, in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => RootTransforms.Select(t => t.SceneObject).ToList();

    public SceneObject CreateObject(string name, Transform? parent = null) => CreateObject<Transform>(name, parent);

    public SceneObject CreateObject<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() =>
        new(this, name, new TTransform(), parent);

    /// <summary>
    /// Opens a composition scope: components added inside it get their creation hooks when the
    /// outermost scope ends, so that the fields a scene or template sets are in place by then.
    /// </summary>
    public IDisposable Compose()
    {
        Lifecycle.BeginCompose();
        return new ComposeScope(Lifecycle);
    }

    /// <summary>Every active, enabled component of the type (interfaces too), in creation order.</summary>
    public IReadOnlyList<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in Lifecycle.All)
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
            deltaTime = ClampDeltaTime(deltaTime);
            Pointer.Confine(Screen.Width, Screen.Height);
            Time.Advance(deltaTime);
            RunPhase(FramePhase.Input, deltaTime);
            RunPhase(FramePhase.PointerEvents, deltaTime);
            RunPhase(FramePhase.Physics, deltaTime);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.TickFrame();
            Tweens.Tick(deltaTime, _reportError);
            RunPhase(FramePhase.Tweens, deltaTime);
            Tasks.Pump(_reportError);
            Lifecycle.RunLateUpdates();
            RunPhase(FramePhase.AfterLateUpdate, deltaTime);
            RunPhase(FramePhase.Draw, deltaTime);
            Routines.TickEndOfFrame();
            Lifecycle.ProcessDestroys();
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

    /// <summary>Writes a line meant for developers only: dropped unless the options ask for verbose logs.</summary>
    public void LogDebug(string line)
    {
        if (_verbose)
        {
            _log(line);
        }
    }

    /// <summary>
    /// Reports an error of game code on one line naming the component and its object when there is one,
    /// or rethrows it when the options ask for that.
    /// </summary>
    public void ReportError(Exception error, Component? component = null)
    {
        if (_rethrow)
        {
            ExceptionDispatchInfo.Capture(error).Throw();
        }

        var where = component is null ? "" : $" in {component.GetType().Name} on '{component.SceneObject.Name}'";
        _log($"error{where}: {error.GetType().Name}: {error.Message}");
    }

    /// <summary>Runs game code, reporting whatever it throws instead of ending the frame.</summary>
    public void Guard(Action action, Component? component = null)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ReportError(error, component);
        }
    }

    // As Guard, with the argument passed through so that per-frame callers need no closure.
    internal void Guard<T>(Action<T> action, T argument, Component? component = null)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            ReportError(error, component);
        }
    }

    internal void InvokeHook(Component component, Action<Component> hook) => Guard(hook, component, component);

    internal long NextTransformStamp() => ++_transformStamps;

    // Lets subsystem partial files hook construction without touching this file.
    partial void InitializeSubsystems(EngineOptions options);

    // Time runs forwards only, and a stall (a debugger stop, a suspended machine) counts as one long frame at most.
    private float ClampDeltaTime(float deltaTime) =>
        float.IsNaN(deltaTime) ? 0f : Math.Clamp(deltaTime, 0f, _maxDeltaTime);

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

    private sealed class ComposeScope(Lifecycle lifecycle) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            lifecycle.EndCompose();
        }
    }
}
