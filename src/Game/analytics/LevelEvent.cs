/*
 * Tells NotifyLevel which moment of a level is being reported.
 */
namespace SDK;

public enum LevelEvent
{
    Started,
    Completed,
    Failed,
}
