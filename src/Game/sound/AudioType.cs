/*
 * Keys that match a raised sound to its clip setup and SoundMoments row.
 */
namespace SoundComponents;

public enum AudioType
{
    MainMenu = 0,
    Win = 1,
    Error = 2,
    Merge = 3,
}
