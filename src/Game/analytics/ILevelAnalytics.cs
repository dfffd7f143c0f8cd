namespace SDK;

/// <summary>The publisher's level notifications; every level the game reports is of the regular type.</summary>
public interface ILevelAnalytics
{
    void NotifyLevel(LevelEvent levelEvent, long levelNumber);
}
