namespace SDK;

/// <summary>The publisher's kinds of level; every level of this game is a regular one.</summary>
public enum LevelType
{
    Regular,
}
