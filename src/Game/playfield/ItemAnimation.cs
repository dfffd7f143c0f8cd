using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;

namespace Items;

/// <summary>
/// Fronts the item's tween components and owns its contact collider: the collider is on while the item
/// is shown and off from the moment it starts to hide, so an item on its way out touches nothing more.
/// </summary>
public sealed class ItemAnimation : Component
{
    internal ScaleAnimation _scaleAnimation = null!;
    internal HintAnimation _hintAnimation = null!;
    internal ErrorAnimation _errorAnimation = null!;
    internal Collider2D _collider2D = null!;
    internal Template<ParticleEmitter>? _shine;
    private bool _isShowHint;

    public void Show(bool isFastStart, Action? func)
    {
        _collider2D.Enabled = true;
        Action callback = () => func?.Invoke();
        if (isFastStart)
        {
            _scaleAnimation.ShowFast(callback);
            return;
        }

        _scaleAnimation.Show(callback);
    }

    /// <summary>The item stands at its full size at once: a restored field comes back as it was left.</summary>
    public void EndShow() => _scaleAnimation.EndShow();

    public void Hide(Action? func)
    {
        _collider2D.Enabled = false;
        _scaleAnimation.Hide(func);
    }

    public void ShowMerge() => _scaleAnimation.ShowMerge();

    public void HideMerge() => _scaleAnimation.HideMerge();

    public void ErrorMerge(Transform itemTransform, Vector3 position, Action? func) =>
        _errorAnimation.Show(itemTransform, position, func);

    public void ShowShine()
    {
        if (_shine is null)
        {
            return;
        }

        // Beside the item in the play field's layer, so a card opened after the merge covers the shine.
        _shine.Clone(Transform.Parent, MouseData.Instanse.GetMouseWorldPosition()).Play();
    }

    public void ShowHint(bool isShow)
    {
        if (isShow == _isShowHint)
        {
            return;
        }

        _isShowHint = isShow;
        if (isShow)
        {
            _hintAnimation.Show();
            return;
        }

        _hintAnimation.Stop();
    }
}
