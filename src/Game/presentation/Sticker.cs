using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Scenes;
using Utils;

namespace LevelComponents;

/// <summary>
/// One goal of a level on the level's board: a faint ghost of its emoji until the player makes it,
/// then the emoji in full colour with a pop. Reached once and for ever: the level is rebuilt from its
/// template on every load, so every level starts with open stickers.
/// </summary>
public sealed class Sticker : EmojiParser
{
    internal const float Size = 190f;

    // The open look: the emoji's shape, dimmed towards the board's ink and mostly see-through.
    internal static readonly Color Ghost = new(0.42f, 0.38f, 0.52f, 0.3f);

    internal float _showTimeGoal = 0.5f;
    private Image? _picture;

    public Emoji Type => EmojiType;

    public bool IsItShown { get; private set; }

    /// <summary>True when this call reached the goal; false when it had been reached before.</summary>
    public bool TryShow()
    {
        if (IsItShown)
        {
            return false;
        }

        IsItShown = true;
        ShowAnimation();
        return true;
    }

    protected override void OnCreate()
    {
        var plate = Engine.CreateObject<RectTransform>("Plate", Transform);
        ((RectTransform)plate.Transform).SizeDelta = new Vector2(Size);
        var disc = plate.AddComponent<Image>();
        disc.Color = Palette.Paper.WithAlpha(0.45f);
        disc.CornerRadius = Size / 2f;
        disc.RaycastTarget = false;
        var picture = Engine.CreateObject<RectTransform>("Picture", plate.Transform);
        ((RectTransform)picture.Transform).SizeDelta = new Vector2(Size * 0.78f);
        _picture = picture.AddComponent<Image>();
        _picture.RaycastTarget = false;
        _picture.Color = Ghost;

        // The atlas names its pictures after the emoji kinds.
        _picture.Sprite = SpriteAssets.Emoji(Engine, new Content.Sprite(EmojiType.ToString()));
    }

    private void ShowAnimation()
    {
        if (_picture is not { } picture)
        {
            return;
        }

        Engine.Tweens.To(() => picture.Color, c => picture.Color = c, Color.White, _showTimeGoal);
        var plate = picture.Transform.Parent!;
        Engine.Tweens.Sequence()
            .Append(plate.ScaleTo(1.3f, _showTimeGoal * 0.5f).SetEase(Ease.OutBack))
            .Append(plate.ScaleTo(1f, _showTimeGoal * 0.5f).SetEase(Ease.InOutBack));
    }
}
