using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace EraComponents;

/// <summary>The era label of the play screen: the current era's name (or free play past the campaign), refreshed when the next level loads.</summary>
public sealed class LevelAgeName : Component
{
    internal Text _text = null!;

    protected override void OnCreate()
    {
        EventBus.OnNextLevel += UpdateText;
    }

    protected override void OnStart() => UpdateText();

    protected override void OnDestroy()
    {
        EventBus.OnNextLevel -= UpdateText;
    }

    private void UpdateText() => _text.Value = EraSystem.Era?.ShownEra ?? "";
}
