/*
 * Names the sounds EventBus.RaiseSound can carry, each with an explicit value.
 */
namespace SoundComponents;

public enum AudioType
{
    MainMenu = 0,
    Win = 1,
    Error = 2,
    Merge = 3,
    Discovery = 4,
    EraReached = 5,
    CampaignComplete = 6,
    ButtonPress = 7,
    Bin = 8,
    Reset = 9,
    HintOpen = 10,
}
