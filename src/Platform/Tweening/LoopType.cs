namespace EmojiEras.Platform.Tweening;

/// <summary>How a looping tween begins its next play.</summary>
public enum LoopType
{
    /// <summary>Every play runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Plays alternate forth and back.</summary>
    Yoyo,

    /// <summary>Every play continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
