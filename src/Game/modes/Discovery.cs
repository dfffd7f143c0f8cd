using Content;

namespace Modes;

/// <summary>One emoji opened for the first time, and when in play time.</summary>
public sealed record Discovery(Emoji Emoji, double Seconds);
