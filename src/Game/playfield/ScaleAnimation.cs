using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>
/// The item's size changes: pop in, shrink away, and the slight swell of a merge target. Only the last
/// callback given is kept, and it runs when any show or hide tween ends, so a hide that interrupts a
/// show is answered as soon as that show completes.
/// </summary>
public sealed class ScaleAnimation : Component
{
    internal float _startScale = 1f;
    internal float _endScale;
    internal float _mergeScale = 1.1f;
    internal float _timeShow = 1f;
    internal float _timeShowFast = 0.5f;
    internal float _timeHide = 1f;
    internal float _timeMerge = 0.15f;
    private Action? _func;
    private Tween? _shown;

    public void Show(Action? func)
    {
        _func = func;
        Show();
    }

    public void ShowFast(Action? func)
    {
        _func = func;
        _shown = ScaleWithCallback(_startScale, _timeShowFast, Ease.InOutBack);
    }

    /// <summary>Ends a show under way at once: the item stands at its full size and the callback runs.</summary>
    public void EndShow()
    {
        _shown?.Kill(complete: true);
        _shown = null;
    }

    public void Hide(Action? func)
    {
        _func = func;
        Hide();
    }

    // With motion reduced the partner does not swell: its ring marks it.
    public void ShowMerge()
    {
        if (!Engine.Accessibility.ReducedMotion)
        {
            Transform.ScaleTo(_mergeScale, _timeMerge).SetEase(Ease.Linear);
        }
    }

    public void HideMerge()
    {
        if (Engine.Accessibility.ReducedMotion)
        {
            Transform.LocalScale = new Vector3(_startScale);
            return;
        }

        Transform.ScaleTo(_startScale, _timeMerge).SetEase(Ease.Linear);
    }

    // The menu commands of the editor: the same tweens, leaving the stored callback alone.
    private void Show() => _shown = ScaleWithCallback(_startScale, _timeShow, Ease.InOutBack);

    private void Hide() => ScaleWithCallback(_endScale, _timeHide, Ease.InBack);

    private Tween ScaleWithCallback(float scale, float duration, Ease ease) =>
        Transform.PopTo(scale, duration).SetEase(ease).OnComplete(Callback);

    private void Callback() => _func?.Invoke();
}
