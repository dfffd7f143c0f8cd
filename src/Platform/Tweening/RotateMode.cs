namespace EmojiEras.Platform.Tweening;

/// <summary>How a rotation tween gets from its start angle to its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round: never more than half a turn.</summary>
    Fast,

    /// <summary>Straight from the start angle to the end angle as numbers, so 0 to 720 turns twice.</summary>
    Direct,
}
