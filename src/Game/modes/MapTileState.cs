namespace Modes;

/// <summary>Where a level stands for the player: finished, the one on the field, or not reached yet.</summary>
public enum MapTileState
{
    Locked,
    Done,
    Here,
}
