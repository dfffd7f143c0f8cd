using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>
/// A trigger shape taking part in the physics step. It follows its object's world transform and
/// scale; <see cref="Offset"/> and the shape's size are in the object's local units.
/// Contacts are reported for a pair of enabled trigger colliders on active objects when at least
/// one of them has an <see cref="AttachedRigidbody"/> and they do not belong to the same object or
/// the same body. Colliders that are not triggers take part in queries only: there is no solid response.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private int _layer;
    private bool _roams;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShape(ref _isTrigger, value);
    }

    public Vector2 Offset
    {
        get => _offset;
        set => SetShape(ref _offset, value);
    }

    /// <summary>The collision layer; which layers meet is the world's <see cref="PhysicsWorld.Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            var was = _layer;
            SetShape(ref _layer, value is >= 0 and < CollisionLayers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value)));
            if (InWorld && was != _layer)
            {
                Engine.Physics.LayerChanged();
            }
        }
    }

    /// <summary>
    /// A collider that never rests (a mote drifting over the field) begins and ends contacts all the time. The
    /// world keeps room made for every contact it may hold, so a field where only such colliders move makes
    /// nothing, however the contacts come and go.
    /// </summary>
    public bool Roams
    {
        get => _roams;
        set
        {
            if (_roams == value)
            {
                return;
            }

            _roams = value;
            if (InWorld)
            {
                Engine.Physics.RoamingChanged(this);
            }
        }
    }

    /// <summary>The component this collider stands for (an item for its box), so a trigger handler reaches it without a lookup.</summary>
    public Component? Owner { get; set; }

    /// <summary>
    /// The <typeparamref name="T"/> this collider stands for: its <see cref="Owner"/> when it names one,
    /// otherwise the one on its object.
    /// </summary>
    public T? Find<T>()
        where T : Component => Owner is null ? GetComponent<T>() : Owner as T;

    /// <summary>The rigid body on this object or, failing that, on the nearest ancestor.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetComponent<Rigidbody2D>() is { } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>True while the world counts this collider: from its enable to its disable.</summary>
    internal bool InWorld { get; set; }

    /// <summary>Bumped on every enable, so that a step never mixes an old and a new life of the collider.</summary>
    internal int Life { get; set; }

    /// <summary>Whether the step counts it: a trigger, enabled, on an active object.</summary>
    internal bool TakesPart => _isTrigger && IsActiveAndEnabled;

    /// <summary>The world stamp of the transform when the step last measured the shape, the shape and the body then.</summary>
    internal long SweptStamp { get; set; } = -1;

    internal WorldShape SweptShape { get; private set; }

    internal Rigidbody2D? SweptBody { get; private set; }

    /// <summary>Set while a step tests the pairs of the colliders that moved since the last one.</summary>
    internal bool Moved { get; set; }

    internal void Measure(long stamp)
    {
        SweptStamp = stamp;
        SweptShape = ComputeWorldShape();
        SweptBody = AttachedRigidbody;
    }

    /// <summary>Whether the world counts it among the roamers; contacts begun before a change keep what they were.</summary>
    internal bool RoamsInWorld { get; set; }

    /// <summary>The contacts this collider is part of, in no particular order.</summary>
    internal List<Contact> Touching { get; } = [];

    /// <summary>How many of <see cref="Touching"/> have a roaming collider on a side.</summary>
    internal int RoamingTouching { get; private set; }

    /// <param name="roamers">The roaming colliders in the world: each may touch this one once.</param>
    internal void AddContact(Contact contact, int roamers)
    {
        contact.SetSlot(this, Touching.Count);
        Touching.Add(contact);
        if (contact.Roaming)
        {
            RoamingTouching++;
        }
        else
        {
            KeepRoomForRoamers(roamers);
        }
    }

    /// <summary>Room in <see cref="Touching"/> for every roamer on top of the contacts that stay, so no roamer coming grows it.</summary>
    internal void KeepRoomForRoamers(int roamers) => Touching.EnsureCapacity(Touching.Count - RoamingTouching + roamers);

    // A contact knows its place in both lists, so ending one of thousands costs no search.
    internal void RemoveContact(Contact contact)
    {
        var slot = contact.SlotIn(this);
        var last = Touching[^1];
        Touching[slot] = last;
        last.SetSlot(this, slot);
        Touching.RemoveAt(Touching.Count - 1);
        if (contact.Roaming)
        {
            RoamingTouching--;
        }
    }

    internal abstract WorldShape ComputeWorldShape();

    /// <summary>Sets a field of the shape; a changed one has the next step measure the collider again, as if it had moved.</summary>
    protected void SetShape<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        SweptStamp = -1;
    }

    protected sealed override void OnEnable() => Engine.Physics.Add(this);

    // Destruction and deactivation come through here too, so every contact ends while both objects still exist.
    protected sealed override void OnDisable() => Engine.Physics.Remove(this);
}
