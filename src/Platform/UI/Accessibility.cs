namespace EmojiEras.Platform.UI;

/// <summary>
/// How the player wants the screen drawn and moved: every change takes effect on the next frame, as the
/// draw list and new motions read it.
/// </summary>
public sealed class Accessibility
{
    /// <summary>Every label's font size is multiplied by this (1, 1.25 or 1.5 from the settings).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Text, cards and outlines drawn in black and white only; pictures keep their colours.</summary>
    public bool HighContrast { get; set; }

    /// <summary>No shakes, bursts, pulses, drifting motes or flights: the components that make them ask this first.</summary>
    public bool ReducedMotion { get; set; }
}
