using EmojiEras.Platform;

namespace Items;

/// <summary>
/// Keeps an item's trigger box at its resting size while the item swells as a merge target or pulses as
/// a hint. Otherwise the swell feeds back: the grown box meets new items, whose enter moves the swell on to
/// another item, which shrinks and leaves others, and tiles lying over each other never settle.
/// </summary>
public sealed class SteadyBox : Component
{
    internal BoxCollider2D _collider = null!;
    private System.Numerics.Vector2? _restSize;

    protected override void OnLateUpdate()
    {
        var swell = Transform.LocalScale.X;
        if (swell > 1f)
        {
            _restSize ??= _collider.Size;
            _collider.Size = _restSize.Value / swell;
            return;
        }

        if (_restSize is { } rest)
        {
            _collider.Size = rest;
            _restSize = null;
        }
    }
}
