using Content;
using EmojiEras.Platform;
using Items;
using UI;

namespace Scenes;

/// <summary>The item spawner and its five links: the one wiring of it, which the play screen and the test fixtures both use.</summary>
internal static class SpawnerParts
{
    /// <summary>The spawner on <paramref name="systems"/>: what it merges by, where its free items live, what it clones and which panel holds its buttons.</summary>
    public static ItemSpawner Compose(SceneObject systems, RulesOfMerge rules, ListOfEmojiData emojiData, Transform gameZone, Template<Item> items, PanelController panel)
    {
        var spawner = systems.AddComponent<ItemSpawner>();
        spawner._rules = rules;
        spawner._emojiData = emojiData;
        spawner._gameZone = gameZone;
        spawner._itemTemplate = items;
        spawner._buttonPanel = panel;
        return spawner;
    }
}
