using Content;
using EmojiEras.Platform;
using Items;
using UI;

namespace DevTools;

/// <summary>Developer shortcuts while the game runs: finish the level at once, or put a random emoji on the panel.</summary>
public sealed class Cheats : Component
{
    // Only the emoji up to the Moon are drawn; the later ones are left out of the random pick.
    internal const int DrawnEmojiCount = (int)Emoji.Moon + 1;

    internal LevelPresenter _levelPresenter = null!;
    internal PanelController _panel = null!;
    internal ListOfEmojiData _data = null!;
    internal ItemSpawner _spawner = null!;

    public void LevelSkip() => _levelPresenter.SkipLevel();

    /// <summary>Adds a button past the spawner's record, so a later goal of the same emoji can add a second one.</summary>
    public void AddRandomItem()
    {
        var emoji = (Emoji)Engine.Random.Range(0, DrawnEmojiCount);
        _panel.AddItem(_data.GetData(emoji), _spawner);
    }
}
