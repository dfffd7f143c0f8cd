using Content;

namespace SaveSaveSystem;

/// <summary>The saved list of opened emoji; despite the name it holds every opened emoji, starter kit first.</summary>
public sealed class PlayerStats
{
    public Emoji[]? StartEmojis;

    public PlayerStats()
    {
    }

    public PlayerStats(Emoji[] startEmojis)
    {
        StartEmojis = startEmojis;
    }
}
