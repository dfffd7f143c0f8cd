namespace EmojiEras.Platform;

/// <summary>
/// Which per-frame and trigger hooks a component type overrides (the engine calls no other), and what the
/// draw walk looks for on it, so the walks pass by objects that have nothing for them.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
    Draws = 32,
    CanvasGroup = 64,
    RectMask = 128,
    Graphic = 256,
}
