namespace LevelComponents;

/// <summary>
/// The level whose board is on screen, for the notices and captions that read it: they sit below the
/// presenter that runs the level, so they see it through this and nothing more.
/// </summary>
internal interface ILevelOnField
{
    LevelPoints? CurrentLevelPoints { get; }

    /// <summary>The index of the level whose board is on screen; during the completion sequence, the finished one.</summary>
    int LevelOnField { get; }
}
