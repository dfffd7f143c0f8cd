namespace EmojiEras.Platform;

/// <summary>
/// The colliders that never rest (<see cref="Collider2D.Roams"/>) and how many contacts they may hold at once:
/// each may touch every collider on a layer it meets. The count is a bound, not a guess, so the room the world
/// keeps from it is never outgrown by a drifting mote's new high in the middle of play.
/// </summary>
internal sealed class RoamerRoom(CollisionLayers layers)
{
    private readonly List<Collider2D> _roamers = [];
    private long _countedLayers = -1;
    private bool _membersChanged = true;

    public int Count => _roamers.Count;

    /// <summary>The most contacts the roamers may hold at once, as last counted.</summary>
    public int MostLive { get; private set; }

    /// <param name="colliders">Every collider in the world: each gets room in its contacts for one more roamer.</param>
    public void Join(Collider2D roamer, List<Collider2D> colliders)
    {
        _roamers.Add(roamer);
        foreach (var collider in colliders)
        {
            collider.KeepRoomForRoamers(_roamers.Count);
        }
    }

    public void Leave(Collider2D roamer) => _roamers.Remove(roamer);

    /// <summary>A collider came, went or changed its layer: what the roamers may meet is counted again before the next step.</summary>
    public void MembersChanged() => _membersChanged = true;

    /// <summary>
    /// Counts what each roamer may meet again, and gives its contact list room for all of it, when a collider
    /// came, went or changed its layer, or which layers meet changed, since the last count; true when it counted.
    /// </summary>
    public bool Recount(List<Collider2D> colliders)
    {
        if (!_membersChanged && _countedLayers == layers.Version)
        {
            return false;
        }

        _membersChanged = false;
        _countedLayers = layers.Version;
        MostLive = 0;
        foreach (var roamer in _roamers)
        {
            var meets = 0;
            foreach (var other in colliders)
            {
                if (other != roamer && layers.Meet(roamer.Layer, other.Layer))
                {
                    meets++;
                }
            }

            roamer.Touching.EnsureCapacity(meets);
            MostLive += meets;
        }

        return true;
    }
}
