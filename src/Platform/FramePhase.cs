namespace EmojiEras.Platform;

/// <summary>Points of the frame where subsystems hook their per-frame work, in frame order.</summary>
public enum FramePhase
{
    Input,
    PointerEvents,
    Physics,
    Tweens,
    AfterLateUpdate,
    Draw,
}
