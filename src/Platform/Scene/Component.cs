using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace EmojiEras.Platform;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the hooks at fixed moments, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component is added (or, inside a composition scope such as a
/// template clone or a scene load, when that scope ends so fields set by the scene are in place); deferred
/// until the object is first active in the hierarchy.</item>
/// <item><see cref="OnEnable"/> right after creation when enabled, and whenever it becomes enabled and active again.</item>
/// <item><see cref="OnStart"/> once, at the start of the next update phase, before the first <see cref="OnUpdate"/>.</item>
/// <item><see cref="OnUpdate"/> each frame, then <see cref="OnLateUpdate"/> after every component's update.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which its object was destroyed.</item>
/// <item>Trigger enter / stay / exit from the physics step, between input and updates.</item>
/// </list>
/// Within one kind of hook components run in creation order. Per-frame hooks cost nothing unless overridden.
/// </summary>
// The engine looks for overridden hooks, and the scene's wiring check for unset fields, by reflection once per
// type; this keeps both findable in a trimmed build.
[DynamicallyAccessedMembers(
    DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Engine Engine => SceneObject.Engine;

    public EngineTime Time => SceneObject.Engine.Time;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsCreated || IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Engine.InvokeHook(this, static c => c.RunEnable());
            }
            else
            {
                Engine.InvokeHook(this, static c => c.RunDisable());
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal long CreationOrder { get; set; }

    internal ComponentHooks Hooks { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delaySeconds"/> of game time, unless this component is destroyed first.</summary>
    public void Invoke(Action method, float delaySeconds) => Engine.Routines.Invoke(this, method, delaySeconds);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter(Collider2D other)
    {
    }

    protected virtual void OnTriggerStay(Collider2D other)
    {
    }

    protected virtual void OnTriggerExit(Collider2D other)
    {
    }

    internal void Attach(SceneObject sceneObject) => SceneObject = sceneObject;

    // The engine calls the protected hooks through these, so subclasses in other assemblies
    // override plain protected members.
    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal void RunTriggerEnter(Collider2D other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider2D other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider2D other) => OnTriggerExit(other);

    internal void MarkDestroyed() => IsDestroyed = true;
}
