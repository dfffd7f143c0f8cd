namespace SDK;

/// <summary>Drops every notification: the game runs the same whether or not analytics started.</summary>
internal sealed class NoAnalytics : ILevelAnalytics
{
    public static readonly NoAnalytics Instance = new();

    public void NotifyLevel(LevelEvent levelEvent, long levelNumber)
    {
    }
}
