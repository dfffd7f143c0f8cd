using Content;

namespace SaveSaveSystem;

/// <summary>One free item of a saved level: its emoji and where it lay in the game zone.</summary>
public readonly record struct SavedItem(Emoji Emoji, float X, float Y)
{
    /// <summary>
    /// How far from the game zone's centre a saved item may lie, in canvas units: no canvas is longer than this
    /// on a side, so an item further out could be neither seen nor reached, and is kept at this edge instead.
    /// </summary>
    public const float Reach = 1920f;

    /// <summary>The item held within <see cref="Reach"/>; null for one at a place that is no number.</summary>
    public SavedItem? Within() =>
        float.IsFinite(X) && float.IsFinite(Y)
            ? this with { X = Math.Clamp(X, -Reach, Reach), Y = Math.Clamp(Y, -Reach, Reach) }
            : null;
}
