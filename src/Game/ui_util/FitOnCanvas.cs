using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>
/// Shrinks a holder about its centre so that what it holds fits the canvas with a margin: a card made
/// for the tall canvas stays whole on the short landscape one. It never grows past its own size.
/// </summary>
public sealed class FitOnCanvas : Component
{
    internal Vector2 _size;
    internal float _margin = 24f;

    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root is not RectTransform canvas || _size.X <= 0f || _size.Y <= 0f)
        {
            return;
        }

        var room = canvas.SizeDelta - new Vector2(2f * _margin);
        var scale = Math.Min(1f, Math.Min(room.X / _size.X, room.Y / _size.Y));
        Transform.LocalScale = new Vector3(Math.Max(scale, 0.1f), Math.Max(scale, 0.1f), 1f);
    }
}
