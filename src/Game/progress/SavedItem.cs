using Content;

namespace SaveSaveSystem;

/// <summary>One free item of a saved level: its emoji and where it lay in the game zone.</summary>
public readonly record struct SavedItem(Emoji Emoji, float X, float Y);
