namespace EmojiEras.Platform;

/// <summary>Which of the per-frame and trigger hooks a component type overrides; the engine calls no other.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
}
