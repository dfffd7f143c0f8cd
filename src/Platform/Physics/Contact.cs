namespace EmojiEras.Platform;

/// <summary>One touching pair, from the step that reported its enter to the moment it ends.</summary>
internal sealed class Contact(ColliderPair pair)
{
    public ColliderPair Pair { get; } = pair;

    /// <summary>The last step that still found the pair overlapping.</summary>
    public long SeenInStep { get; set; }

    /// <summary>Set when the exit is reported, so that reports still under way for the pair stop.</summary>
    public bool Ended { get; set; }
}
