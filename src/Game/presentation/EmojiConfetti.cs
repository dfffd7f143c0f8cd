using Content;
using EmojiEras.Platform;

namespace UI;

/// <summary>Bursts the two merged emoji at the pointer when a goal is reached.</summary>
public sealed class EmojiConfetti : Component
{
    /// <summary>Stand-in: the burst arrives with the particle emitters.</summary>
    public void Blast(Emoji first, Emoji second)
    {
    }
}
