/*
 * Scales one object up when LevelCompletedPanel opens and down when it closes, keeping it active
 * only while it is wanted; without an object both calls do nothing.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>The glow that grows behind the completed-level card while it is open.</summary>
public sealed class LevelCompletedParticle : Component
{
    internal SceneObject? _particle;
    internal float _timeShow = 0.75f;
    internal float _timeHide = 0.75f;
    internal float _showSize = 20f;
    internal float _hideSize;
    private bool _isShown;

    public void Show()
    {
        if (_particle is null)
        {
            return;
        }

        _isShown = true;
        _particle.SetActive(true);
        _particle.Transform.PopTo(_showSize, _timeShow).SetEase(Ease.Linear);
    }

    public void Hide()
    {
        if (_particle is not { } particle)
        {
            return;
        }

        _isShown = false;
        // _isShown is read when the shrink ends, not when it starts, so a Show made in between
        // keeps the object active.
        particle.Transform.PopTo(_hideSize, _timeHide).SetEase(Ease.Linear).OnComplete(() => particle.SetActive(_isShown));
    }

    protected override void OnCreate()
    {
        _particle?.Transform.ScaleTo(0f, 0f);
        _particle?.SetActive(false);
    }
}
