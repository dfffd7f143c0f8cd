using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Animation;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using LevelComponents;
using Utils;

namespace Scenes;

/// <summary>
/// A sticker's looks on the level board: a faint ghost of its emoji on a paper disc while open, and once
/// reached a done look that cannot pass for an emoji on the board: the emoji greyed on a sand disc with a
/// tick on its shoulder; and the goal image that flies in from the merge.
/// </summary>
public static class StickerParts
{
    internal const float Size = 190f;

    public static void Compose(Engine engine, Sticker sticker, string emojiName)
    {
        var picture = SpriteAssets.Emoji(engine, new Content.Sprite(emojiName));
        var plate = UiParts.Rect(engine, "Plate", sticker.Transform, new Vector2(Size), Vector2.Zero);
        var disc = UiParts.Picture(plate);
        disc.Color = Palette.Paper.WithAlpha(0.45f);
        disc.CornerRadius = Size / 2f;
        var looks = sticker.SceneObject.AddComponent<StickerSprite>();
        looks._invSticker = Emoji(engine, plate, "Open look", Size * 0.78f);
        looks._invSticker.Color = Palette.Ghost;
        var reached = UiParts.Rect(engine, "Reached look", plate, new Vector2(Size), Vector2.Zero);
        var group = reached.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        looks._gold = UiParts.Card(reached, Palette.Sand.WithAlpha(0.7f), Size / 2f, 0f);
        looks._activeSticker = Emoji(engine, reached, "Emoji", Size * 0.78f);
        looks._activeSticker.Color = new Color(0.78f, 0.76f, 0.72f);
        var tick = UiParts.Rect(engine, "Tick", reached, new Vector2(Size * 0.38f), new Vector2(Size * 0.34f, Size * 0.34f));
        UiParts.Card(tick, Palette.Mint, Size * 0.19f, 4f);
        UiParts.Picture(UiParts.Rect(engine, "Check", tick, new Vector2(Size * 0.26f), Vector2.Zero)).Sprite = SpriteAssets.Ui(engine, "check");
        looks.InvSticker = picture;
        looks.ActiveSticker = picture;
        var clip = sticker.SceneObject.AddComponent<StickerAnimation>();
        clip._stickerMask = looks._invSticker;
        clip._alphaActiveSticker = group;
        sticker._goalImage = GoalImage(engine, sticker.Transform, picture);
        sticker._animator = Animator(sticker.SceneObject, plate, clip);
    }

    private static Image Emoji(Engine engine, RectTransform parent, string name, float size) =>
        UiParts.Picture(UiParts.Rect(engine, name, parent, new Vector2(size), Vector2.Zero));

    // Waits inactive and at nothing until a merge makes its emoji.
    private static Image GoalImage(Engine engine, Transform parent, EmojiEras.Platform.Rendering.Sprite? picture)
    {
        var image = UiParts.Picture(UiParts.Rect(engine, "Goal image", parent, new Vector2(Size * 0.9f), Vector2.Zero));
        image.Sprite = picture;
        image.Transform.LocalScale = Vector3.Zero;
        image.SceneObject.SetActive(false);
        return image;
    }

    private static Animator Animator(SceneObject sticker, RectTransform plate, StickerAnimation clip)
    {
        var animator = sticker.AddComponent<Animator>();
        animator.AddState("Open", _ => null).When(Sticker.ReachedParameter, true, "Reached");
        animator.AddState("Reached", a => Reached(a.Engine, clip, plate));
        return animator;
    }

    // The reached look fades in and the plate pops; with motion reduced it only fades, over the same time.
    private static Tween Reached(Engine engine, StickerAnimation clip, RectTransform plate)
    {
        var look = engine.Tweens.Sequence()
            .Append(clip.AlphaActiveSticker!.FadeTo(1f, 0.25f))
            .Join(clip.StickerMask!.FadeTo(0f, 0.25f));
        return engine.Accessibility.ReducedMotion
            ? look.AppendInterval(0.3f)
            : look.Join(plate.ScaleTo(1.25f, 0.25f).SetEase(Ease.OutBack))
                .Append(plate.ScaleTo(1f, 0.3f).SetEase(Ease.InOutBack));
    }
}
