using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>
/// A sprite stretched over its rectangle, or, without a sprite, a plain (optionally rounded) panel with
/// an optional outline and soft shadow. Lengths are in the rectangle's local units (canvas units).
/// A fill shows only a share of the picture: a pie clockwise from the top, or a strip from the left.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 share shown when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float CornerRadius { get; set; }

    /// <summary>True for the empty course of a gauge, under its fill: high contrast draws it apart from the card.</summary>
    public bool IsTrack { get; set; }

    /// <summary>True for the filled part of a gauge, over its track: high contrast draws it dark.</summary>
    public bool IsGaugeFill { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How far the shadow falls from the panel, y up like the rectangle.</summary>
    public Vector2 ShadowOffset { get; set; }

    public float ShadowBlur { get; set; }

    public override void Draw(DrawContext context)
    {
        if (!ShowsAnything(context.Alpha))
        {
            return;
        }

        var box = context.BoxOf(RectTransform);
        var unit = context.PixelsPerLocalUnit(Transform);
        context.Add(new DrawCommand
        {
            Kind = Sprite is null ? DrawKind.Rect : DrawKind.Sprite,
            Sprite = Sprite,
            Center = box.Center,
            Size = box.Size,
            Rotation = box.Rotation,
            Color = Color.WithAlpha(Color.A * context.Alpha),
            CornerRadius = CornerRadius * unit,
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * context.Alpha),
            OutlineWidth = OutlineWidth * unit,
            ShadowColor = ShadowColor.WithAlpha(ShadowColor.A * context.Alpha),
            ShadowOffset = new Vector2(ShadowOffset.X, -ShadowOffset.Y) * unit,
            ShadowBlur = ShadowBlur * unit,
            Fill = FillMethod,
            FillAmount = FillMethod == FillMethod.None ? 1f : FillAmount,
            Track = IsTrack,
            GaugeFill = IsGaugeFill,
        });
    }

    // Invisible images stay off the list, so the list is exactly what shows; they still take ray casts.
    private bool ShowsAnything(float alpha)
    {
        if (alpha <= 0f || (FillMethod != FillMethod.None && FillAmount <= 0f))
        {
            return false;
        }

        var outline = OutlineWidth > 0f && OutlineColor.A > 0f;
        var shadow = ShadowColor.A > 0f;
        return Color.A > 0f || outline || shadow;
    }
}
