using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace SoundComponents;

/// <summary>The plain click of a button. A button that does something with a voice of its own drowns it out.</summary>
public sealed class ButtonSound : Component
{
    internal Button _button = null!;

    protected override void OnEnable() => _button.OnClick.AddListener(Play);

    protected override void OnDisable() => _button.OnClick.RemoveListener(Play);

    private static void Play() => EventBus.RaiseSound(AudioType.ButtonPress);
}
