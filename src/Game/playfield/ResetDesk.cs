/*
 * Connects a button to the spawner's clearing of the game zone while this component is enabled,
 * with a cooldown between accepted presses.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using SoundComponents;

namespace Items;

/// <summary>Clears every free item off the game zone, then ignores presses for a moment.</summary>
public sealed class ResetDesk : Component
{
    internal Button _button = null!;
    internal ItemSpawner _itemSpawner = null!;
    internal float _coolDown = 0.75f;
    private bool _canReset = true;

    protected override void OnEnable() => _button.OnClick.AddListener(ApplyReset);

    protected override void OnDisable() => _button.OnClick.RemoveListener(ApplyReset);

    private void ApplyReset()
    {
        if (!_canReset)
        {
            return;
        }

        // Closed before the clearing starts and reopened by the delayed ResetButton; presses in
        // between are dropped, not queued.
        _canReset = false;
        _itemSpawner.ClearItemOnGameZone();
        EventBus.RaiseSound(AudioType.Reset);
        Invoke(ResetButton, _coolDown);
    }

    private void ResetButton() => _canReset = true;
}
