using Content;

namespace EncyclopediaSystem;

/// <summary>The emoji a player first meets in one era, in the order they are met; the name of the era heads them.</summary>
public sealed record EraGroup(string Name, IReadOnlyList<Emoji> Emoji);
