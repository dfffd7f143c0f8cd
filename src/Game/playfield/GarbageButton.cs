using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using SoundComponents;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace Items;

/// <summary>
/// The bin: a free item dragged over it opens the lid, and letting go of the pointer while one is
/// there throws it away. Button items only pass by.
/// </summary>
public sealed class GarbageButton : Component
{
    internal Collider2D _collider2D = null!;
    internal Image _image = null!;
    internal RenderSprite? _close;
    internal RenderSprite? _open;

    /// <summary>How much the bin swells while an item is over it, so the open state reads even with one picture.</summary>
    internal float _openScale = 1.3f;
    internal float _swellTime = 0.12f;
    internal float _flyTime = 0.2f;
    private Item? _target;

    internal Item? Target => _target;

    protected override void OnCreate()
    {
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.IsKinematic = true;
        }

        _collider2D.IsTrigger = true;
        _image.Sprite = _close;
        EventBus.OnMouseUp += TryRemoveItem;
    }

    // The bus is static: a bin left subscribed after its scene is gone would outlive it.
    protected override void OnDestroy() => EventBus.OnMouseUp -= TryRemoveItem;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Find<Item>() is not { IsButton: false } item)
        {
            return;
        }

        Show(_open, _openScale);
        _target = item;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Find<Item>() is null)
        {
            return;
        }

        Show(_close, 1f);
        _target = null;
    }

    private void TryRemoveItem()
    {
        if (_target is null || !SceneObject.IsAlive(_target.SceneObject) || _target.IsButton)
        {
            return;
        }

        var thrown = _target;
        _target = null;
        Throw(thrown);
    }

    /// <summary>Throws a free item away: it drops into the bin with the bin's sound, wherever it was.</summary>
    public void Throw(Item item)
    {
        if (item.IsButton || !SceneObject.IsAlive(item.SceneObject))
        {
            return;
        }

        EventBus.RaiseSound(AudioType.Bin);

        // With motion reduced it fades away where it is instead of flying in.
        if (!Engine.Accessibility.ReducedMotion)
        {
            item.Transform.MoveTo(Transform.Position, _flyTime).SetEase(Ease.InQuad).SetTarget(item.SceneObject);
        }

        item.DestroySelf();
    }

    private void Show(RenderSprite? picture, float scale)
    {
        _image.Sprite = picture;
        if (Engine.Accessibility.ReducedMotion)
        {
            _image.Transform.LocalScale = new Vector3(scale);
            return;
        }

        _image.Transform.ScaleTo(scale, _swellTime).SetEase(Ease.OutBack);
    }
}
