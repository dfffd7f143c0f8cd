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

    /// <summary>A dark ring round the tile while it is the merge partner: a shape, so no one needs to tell a swell or a hue apart.</summary>
    internal SceneObject? _partnerRing;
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

    public void ShowMerge()
    {
        _scaleAnimation.ShowMerge();
        _partnerRing?.SetActive(true);
    }

    public void HideMerge()
    {
        _scaleAnimation.HideMerge();
        _partnerRing?.SetActive(false);
    }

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
