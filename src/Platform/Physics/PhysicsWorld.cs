using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>
/// The trigger world of one engine: the enabled colliders, the contacts between them, and the
/// step that reports enter, stay and exit to the components of both objects that handle them, the
/// other collider as argument. Pairs are reported in the order their colliders were created, the
/// earlier collider's object first; ended contacts are reported before new and continuing ones.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider2D> _colliders = [];
    private readonly Dictionary<ColliderPair, Contact> _contacts = [];
    private readonly BroadPhase _broadPhase;
    private readonly List<Contact> _ended = [];
    private readonly List<Collider2D> _moved = [];
    private readonly List<Overlap> _entering = [];
    private readonly Stack<Contact> _spareContacts = [];
    private readonly RoamerRoom _roamers;
    private List<Contact> _endedLastStep = [];
    private List<Contact> _endedThisStep = [];
    private List<Contact> _staying = [];
    private List<Contact> _nextStaying = [];
    private long _stepNumber;
    private long _shapeVersion;
    private long _sweptVersion = -1;
    private long _sweptLayers;
    private int _madeContacts;
    private int _roamingLive;

    internal PhysicsWorld()
    {
        _broadPhase = new BroadPhase(Layers);
        _roamers = new RoamerRoom(Layers);
    }

    /// <summary>Which collision layers meet; a change takes effect at the next step.</summary>
    public CollisionLayers Layers { get; } = new();

    /// <summary>How many pairs of colliders touch now.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>How many contacts the world has made, used or waiting to be used again.</summary>
    internal int MadeContacts => _madeContacts;

    /// <summary>Every enabled collider on an active object whose shape holds the point, in creation order.</summary>
    public IReadOnlyList<Collider2D> OverlapPoint(Vector2 point) => Query(shape => shape.Contains(point));

    /// <summary>Every enabled collider on an active object that overlaps the circle, in creation order.</summary>
    public IReadOnlyList<Collider2D> OverlapCircle(Vector2 center, float radius)
    {
        var circle = WorldShape.Circle(center, MathF.Abs(radius));
        return Query(shape => shape.Overlaps(circle));
    }

    internal void Add(Collider2D collider)
    {
        if (collider.InWorld)
        {
            return;
        }

        collider.InWorld = true;
        collider.Life++;

        // Measured anew by the next step, which tests its pairs as it would a moved one's.
        collider.SweptStamp = -1;
        _colliders.Insert(InsertionIndex(collider.CreationOrder), collider);
        RoamingChanged(collider);
    }

    /// <summary>A collider in the world moved to another layer: what the roamers may meet is counted again.</summary>
    internal void LayerChanged() => _roamers.MembersChanged();

    /// <summary>Takes the collider's roaming as it is now: a roamer joins the roamers, any other gets room for them.</summary>
    internal void RoamingChanged(Collider2D collider)
    {
        _roamers.MembersChanged();
        collider.RoamsInWorld = collider.Roams;
        if (collider.RoamsInWorld)
        {
            _roamers.Join(collider, _colliders);
            return;
        }

        _roamers.Leave(collider);
        collider.KeepRoomForRoamers(_roamers.Count);
    }

    /// <summary>Takes a collider out at once, reporting the end of each of its contacts to both sides.</summary>
    internal void Remove(Collider2D collider)
    {
        if (!collider.InWorld)
        {
            return;
        }

        collider.InWorld = false;
        _colliders.Remove(collider);
        _roamers.MembersChanged();
        if (collider.RoamsInWorld)
        {
            _roamers.Leave(collider);
        }

        foreach (var contact in collider.Touching.OrderBy(static c => c.Pair).ToList())
        {
            EndContact(contact);
        }
    }

    /// <summary>Has the next step sweep the whole field: a listener for stays came, which no stamp shows.</summary>
    internal void SweepWhole() => _shapeVersion++;

    /// <summary>
    /// A body came or went at <paramref name="root"/>: the colliders it carries, there and below, are measured
    /// anew by the next step, as if they had moved, so only their pairs are tested again.
    /// </summary>
    internal void BodyChanged(Transform root)
    {
        foreach (var component in root.SceneObject.Components)
        {
            if (component is Collider2D collider)
            {
                collider.SweptStamp = -1;
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            BodyChanged(root.GetChild(i));
        }
    }

    internal void Step()
    {
        _stepNumber++;
        RecycleEndedContacts();
        KeepRoomForRoamers();
        MeasureMoved();
        // A few moving or resized things among many still ones (a dragged item, the motes) are tested against
        // the rest; when much moved, or a body or a listener came or went, the whole field is swept.
        if (_sweptLayers != Layers.Version)
        {
            _sweptLayers = Layers.Version;
            _shapeVersion++;
        }

        if (_shapeVersion != _sweptVersion || _moved.Count > _colliders.Count / 8)
        {
            Sweep();
            return;
        }

        StepMoved();
    }

    private void MeasureMoved()
    {
        foreach (var collider in _moved)
        {
            collider.Moved = false;
        }

        _moved.Clear();
        foreach (var collider in _colliders)
        {
            var stamp = collider.Transform.WorldStamp;
            if (stamp != collider.SweptStamp)
            {
                collider.Measure(stamp);
                collider.Moved = true;
                _moved.Add(collider);
            }
        }
    }

    private void Sweep()
    {
        _sweptVersion = _shapeVersion;
        foreach (var collider in _colliders)
        {
            if (!collider.Moved)
            {
                collider.Measure(collider.Transform.WorldStamp);
            }
        }

        _broadPhase.Find(_colliders);
        MatchContacts();
        ReportEnded();
        ReportOverlaps();
    }

    // The same reports a sweep would give, found by testing only the pairs with a moved side: contacts of
    // still pairs go on as they were.
    private void StepMoved()
    {
        _entering.Clear();
        foreach (var moved in _moved)
        {
            if (!moved.TakesPart)
            {
                continue;
            }

            foreach (var other in _colliders)
            {
                // A pair of two moved colliders is tested from the earlier one's side only.
                if (other == moved || !other.TakesPart || (other.Moved && other.CreationOrder < moved.CreationOrder))
                {
                    continue;
                }

                if (!moved.SweptShape.Overlaps(other.SweptShape) || !BroadPhase.MayTouch(Layers, moved, moved.SweptBody, other, other.SweptBody))
                {
                    continue;
                }

                var pair = ColliderPair.Of(moved, other);
                if (_contacts.TryGetValue(pair, out var contact))
                {
                    contact.SeenInStep = _stepNumber;
                    continue;
                }

                _entering.Add(new Overlap(pair, pair.First.Life, pair.Second.Life));
            }
        }

        EndUnseenContactsOfMoved();
        _entering.Sort(static (a, b) => a.Pair.CompareTo(b.Pair));
        ReportStaysAndEnters();
    }

    private void EndUnseenContactsOfMoved()
    {
        _ended.Clear();
        foreach (var moved in _moved)
        {
            foreach (var contact in moved.Touching)
            {
                if (contact.SeenInStep != _stepNumber && contact.ListedInStep != _stepNumber)
                {
                    contact.ListedInStep = _stepNumber;
                    _ended.Add(contact);
                }
            }
        }

        EndListed();
    }

    // Both lists are in pair order, so walking them side by side reports in pair order too.
    private void ReportStaysAndEnters()
    {
        _nextStaying.Clear();
        int stay = 0, enter = 0;
        while (stay < _staying.Count || enter < _entering.Count)
        {
            if (enter == _entering.Count || (stay < _staying.Count && _staying[stay].Pair.CompareTo(_entering[enter].Pair) < 0))
            {
                var contact = _staying[stay++];
                if (!contact.Ended)
                {
                    _nextStaying.Add(contact);
                    Report(contact, TriggerEvent.Stay);
                }

                continue;
            }

            var overlap = _entering[enter++];
            if (!overlap.StillCurrent || _contacts.ContainsKey(overlap.Pair))
            {
                continue;
            }

            var begun = BeginContact(overlap.Pair);
            if (HearsStay(begun.Pair.First) || HearsStay(begun.Pair.Second))
            {
                _nextStaying.Add(begun);
            }

            Report(begun, TriggerEvent.Enter);
        }

        (_staying, _nextStaying) = (_nextStaying, _staying);
    }

    private void MatchContacts()
    {
        foreach (ref var overlap in _broadPhase.Overlaps)
        {
            if (_contacts.TryGetValue(overlap.Pair, out var contact))
            {
                contact.SeenInStep = _stepNumber;
                overlap.Existing = contact;
            }
        }
    }

    private void ReportEnded()
    {
        _ended.Clear();
        foreach (var contact in _contacts.Values)
        {
            if (contact.SeenInStep != _stepNumber)
            {
                _ended.Add(contact);
            }
        }

        EndListed();
    }

    // Ends the listed contacts in pair order.
    private void EndListed()
    {
        _ended.Sort(static (a, b) => a.Pair.CompareTo(b.Pair));
        foreach (var contact in _ended)
        {
            // A handler may already have ended it by disabling one side.
            if (!contact.Ended)
            {
                EndContact(contact);
            }
        }
    }

    private void ReportOverlaps()
    {
        _staying.Clear();
        foreach (var overlap in _broadPhase.Overlaps)
        {
            // Handlers run in between: skip pairs whose collider went away or came back since the snapshot.
            if (!overlap.StillCurrent || overlap.Existing is { Ended: true })
            {
                continue;
            }

            var contact = overlap.Existing ?? BeginContact(overlap.Pair);
            if (HearsStay(contact.Pair.First) || HearsStay(contact.Pair.Second))
            {
                _staying.Add(contact);
            }

            Report(contact, overlap.Existing is null ? TriggerEvent.Enter : TriggerEvent.Stay);
        }
    }

    // Motes drift in and out of circles all the time; their contacts are reused rather than made anew. A
    // contact ended in one step may still sit in the stays walked by the next, so it waits a step more.
    private void RecycleEndedContacts()
    {
        foreach (var contact in _endedLastStep)
        {
            _spareContacts.Push(contact);
        }

        _endedLastStep.Clear();
        (_endedLastStep, _endedThisStep) = (_endedThisStep, _endedLastStep);
    }

    // A field where only roamers move still begins and ends their contacts every step. Everything those steps
    // use is made here, once, for the most the roamers may hold: the contacts themselves (each one ended waits
    // two steps before it is used again, so three times as many), their table and the step's lists. Nothing is
    // made while the count of the contacts that stay and what the roamers may meet stand still.
    private void KeepRoomForRoamers()
    {
        if (_roamers.Count == 0)
        {
            return;
        }

        if (_roamers.Recount(_colliders))
        {
            var most = _roamers.MostLive;
            _entering.EnsureCapacity(most);
            _ended.EnsureCapacity(most);
            _endedThisStep.EnsureCapacity(most);
            _endedLastStep.EnsureCapacity(most);
        }

        // The spares are at most what was made beyond the contacts that stay; the table holds live ones only.
        var staying = _contacts.Count - _roamingLive;
        var wanted = staying + (3 * _roamers.MostLive);
        _spareContacts.EnsureCapacity(Math.Max(_madeContacts, wanted) - staying);
        for (; _madeContacts < wanted; _madeContacts++)
        {
            _spareContacts.Push(new Contact(default));
        }

        // A table grown to just the count asked would be grown again by each next few contacts.
        var live = staying + _roamers.MostLive;
        var room = _contacts.EnsureCapacity(0);
        if (room < live)
        {
            _contacts.EnsureCapacity(Math.Max(live, 2 * room));
        }
    }

    private Contact BeginContact(ColliderPair pair)
    {
        Contact contact;
        if (_spareContacts.TryPop(out var spare))
        {
            spare.Reuse(pair, _stepNumber);
            contact = spare;
        }
        else
        {
            contact = new Contact(pair) { SeenInStep = _stepNumber };
            _madeContacts++;
        }

        contact.Roaming = pair.First.RoamsInWorld || pair.Second.RoamsInWorld;
        if (contact.Roaming)
        {
            _roamingLive++;
        }

        _contacts.Add(pair, contact);
        pair.First.AddContact(contact, _roamers.Count);
        pair.Second.AddContact(contact, _roamers.Count);
        return contact;
    }

    private void EndContact(Contact contact)
    {
        contact.Ended = true;
        if (contact.Roaming)
        {
            _roamingLive--;
        }

        _endedThisStep.Add(contact);
        _contacts.Remove(contact.Pair);
        contact.Pair.First.RemoveContact(contact);
        contact.Pair.Second.RemoveContact(contact);
        Report(contact, TriggerEvent.Exit);
    }

    private static void Report(Contact contact, TriggerEvent kind)
    {
        ReportTo(contact, contact.Pair.First, kind, contact.Pair.Second);
        ReportTo(contact, contact.Pair.Second, kind, contact.Pair.First);
    }

    // Every living component of the collider's object that handles the kind hears it, whether or not it
    // is enabled: an exit caused by deactivating the object reaches components that were just disabled.
    // Once a handler ends the contact, nobody hears of it still going on.
    private static void ReportTo(Contact contact, Collider2D self, TriggerEvent kind, Collider2D other)
    {
        var hook = HookOf(kind);
        if ((self.SceneObject.ComponentHooks & hook) == 0)
        {
            return;
        }

        var listeners = self.SceneObject.TriggerListeners;
        var count = listeners.Count;
        for (var i = 0; i < count && (kind == TriggerEvent.Exit || !contact.Ended); i++)
        {
            var component = listeners[i];
            if ((component.Hooks & hook) != 0 && component.IsCreated && !component.IsDestroyed)
            {
                self.Engine.InvokeTrigger(component, kind, other);
            }
        }
    }

    private static bool HearsStay(Collider2D collider) => (collider.SceneObject.ComponentHooks & ComponentHooks.TriggerStay) != 0;

    private static ComponentHooks HookOf(TriggerEvent kind) => kind switch
    {
        TriggerEvent.Enter => ComponentHooks.TriggerEnter,
        TriggerEvent.Stay => ComponentHooks.TriggerStay,
        _ => ComponentHooks.TriggerExit,
    };

    private List<Collider2D> Query(Func<WorldShape, bool> hit)
    {
        var found = new List<Collider2D>();
        foreach (var collider in _colliders)
        {
            if (collider.IsActiveAndEnabled && hit(collider.ComputeWorldShape()))
            {
                found.Add(collider);
            }
        }

        return found;
    }

    private int InsertionIndex(long creationOrder)
    {
        var low = 0;
        var high = _colliders.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_colliders[middle].CreationOrder < creationOrder)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
