using EmojiEras.Platform;

namespace Utils;

/// <summary>Holds the pause for as long as its panel shows, so a panel needs no pause calls of its own.</summary>
public sealed class PauseWhileShown : Component
{
    internal Func<bool> _isShown = null!;
    private bool _pausing;

    protected override void OnLateUpdate() => Follow(_isShown());

    // A panel switched off while it showed takes its pause with it.
    protected override void OnDisable() => Follow(false);

    private void Follow(bool shown)
    {
        if (shown == _pausing)
        {
            return;
        }

        _pausing = shown;
        if (shown)
        {
            EventBus.RaisePause();
        }
        else
        {
            EventBus.RaiseUnPause();
        }
    }
}
