using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;
using Languages;

namespace Hand;

/// <summary>
/// A refused drop told without colour: a cross between the two tiles and a short line naming the pair,
/// for about a second. Nothing in it takes a press, so play goes on under it.
/// </summary>
public sealed class FailureNotice : Component
{
    internal ItemSpawner _spawner = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal CanvasGroup _group = null!;
    internal RectTransform _mark = null!;
    internal RectTransform _line = null!;
    internal Text _text = null!;
    internal float _lineOffset = 150f;
    internal float _edgeMargin = 24f;
    internal float _fadeTime = 0.15f;
    internal float _holdTime = 0.9f;
    private Tween? _tween;

    internal string Line => _text.Value;

    internal bool Shows => _group.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        _group.Alpha = 0f;
        _group.BlocksRaycasts = false;
        _group.SceneObject.SetActive(false);
        _spawner.MergeRefused += Show;
    }

    protected override void OnDestroy() => _spawner.MergeRefused -= Show;

    private void Show(Item dropped, Item partner)
    {
        _text.Value = Words.Of(Engine).Format(TextKeys.RefusedLine, ("first", NameOf(dropped)), ("second", NameOf(partner)));
        var holder = (RectTransform)_group.Transform;
        var between = holder.InverseTransformPoint((dropped.Transform.Position + partner.Transform.Position) / 2f);
        _mark.AnchoredPosition = new Vector2(between.X, between.Y);
        _line.AnchoredPosition = LinePlace(holder.LaidOutSize, new Vector2(between.X, between.Y));
        _group.SceneObject.SetActive(true);
        _tween?.Kill();
        _tween = Engine.Tweens.Sequence()
            .Append(_group.FadeTo(1f, _fadeTime))
            .AppendInterval(_holdTime)
            .Append(_group.FadeTo(0f, _fadeTime))
            .AppendCallback(Hide);
    }

    // Above the cross, or below it near the top; never past the sides.
    private Vector2 LinePlace(Vector2 area, Vector2 mark)
    {
        var size = _line.SizeDelta;
        var y = mark.Y + _lineOffset + (size.Y / 2f) > area.Y / 2f ? mark.Y - _lineOffset : mark.Y + _lineOffset;
        var reach = Math.Max(0f, ((area.X - size.X) / 2f) - _edgeMargin);
        return new Vector2(Math.Clamp(mark.X, -reach, reach), y);
    }

    private string NameOf(Item item) => Words.Of(Engine).EmojiName(_emojiData.GetData(item.Emoji));

    private void Hide()
    {
        _tween = null;
        _group.SceneObject.SetActive(false);
    }
}
