using EmojiEras.Platform;

namespace Utils;

/// <summary>
/// Shows the frame that blocks the play field while the game is paused. A pause stops no clock:
/// tweens and routines go on underneath.
/// </summary>
public sealed class PauseComponent : Component
{
    internal SceneObject _pauseFrame = null!;

    /// <summary>The play field is covered: a pop-up or card is up.</summary>
    public bool IsPaused => _pauseFrame.ActiveSelf;

    protected override void OnCreate()
    {
        EventBus.OnPause += ActiveFrame;
        EventBus.OnUnPause += DeactiveFrame;
    }

    protected override void OnDestroy()
    {
        EventBus.OnPause -= ActiveFrame;
        EventBus.OnUnPause -= DeactiveFrame;
    }

    private void ActiveFrame() => _pauseFrame.SetActive(true);

    private void DeactiveFrame() => _pauseFrame.SetActive(false);
}
