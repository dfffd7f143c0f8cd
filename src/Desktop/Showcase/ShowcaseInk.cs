/*
 * Appends draw commands to the list it is given, in call order, and keeps no other record of what
 * was drawn. Centres, sizes, corner radii and line widths go through as the caller passes them,
 * while font sizes, outlines and shadows are multiplied by the unit here. Cards and buttons share
 * one panel routine and differ only in outline and shadow; the ring and the bar each add a backing
 * shape first and the partly filled sprite second.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Showcase;

/// <summary>Shorthands that turn the showcase's shapes into draw commands, sizes in window pixels.</summary>
internal sealed class ShowcaseInk(DrawList list, float unit)
{
    private static readonly Color Shadow = new(0.15f, 0.1f, 0.3f, 0.25f);

    /// <summary>
    /// The font size is scaled by the unit but the box is not, so the caller must pass a size that
    /// is already in pixels.
    /// </summary>
    public void Label(string text, Vector2 center, Vector2 size, float fontSize, Color color, bool wrap = false) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Text,
        Text = text,
        Center = center,
        Size = size,
        FontSize = fontSize * unit,
        Color = color,
        HorizontalAlign = HorizontalAlign.Center,
        VerticalAlign = VerticalAlign.Middle,
        Wrap = wrap,
    });

    public void Sprite(Sprite sprite, Vector2 center, float size, float rotation, ScreenRect? clip) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        Center = center,
        Size = new Vector2(size),
        Rotation = rotation,
        Color = Color.White,
        Clip = clip,
    });

    public void Sliced(Sprite sprite, Vector2 center, Vector2 size, Color color) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        Center = center,
        Size = size,
        Color = color,
    });

    /// <summary>
    /// A square-cornered card gets zero lift, which Panel takes as no shadow at all; without an
    /// outline colour the outline is drawn clear.
    /// </summary>
    public void Card(Vector2 center, Vector2 size, float radius, Color top, Color bottom, Color? outline) =>
        Panel(center, size, radius, (top, bottom), outline ?? Color.Clear, radius > 0f ? 8f : 0f, 24f);

    /// <summary>
    /// Pressing shrinks the lift from 8 to 2 and the blur from 20 to 8, so the button seems to sink
    /// towards the page.
    /// </summary>
    public void Button(Vector2 center, Vector2 size, float radius, Color top, Color bottom, bool pressed) =>
        Panel(center, size, radius, (top, bottom), Color.White.WithAlpha(0.6f), pressed ? 2f : 8f, pressed ? 8f : 20f);

    /// <summary>
    /// Lift does two jobs: it is the shadow's downward offset, and at zero it also turns the
    /// shadow's colour clear, so the blur then has nothing to show.
    /// </summary>
    private void Panel(Vector2 center, Vector2 size, float radius, (Color Top, Color Bottom) fill, Color outline, float lift, float blur) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Rect,
        Center = center,
        Size = size,
        CornerRadius = radius,
        Color = fill.Top,
        Color2 = fill.Bottom,
        Gradient = true,
        OutlineColor = outline,
        OutlineWidth = 3f * unit,
        ShadowColor = lift > 0f ? Shadow : Color.Clear,
        ShadowOffset = new Vector2(0f, lift * unit),
        ShadowBlur = blur * unit,
    });

    public void Line(Vector2 from, Vector2 to, Color color, float width) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Line,
        From = from,
        To = to,
        Color = color,
        Width = width,
    });

    /// <summary>
    /// The pale disc goes in first, at the same centre and size, so that the part of the ring not
    /// yet filled still shows as a track.
    /// </summary>
    public void Ring(Sprite sprite, Vector2 center, float size, float amount)
    {
        list.Add(new DrawCommand { Kind = DrawKind.Circle, Center = center, Size = new Vector2(size), Color = Color.FromHex("#efe9ff") });
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Center = center,
            Size = new Vector2(size),
            Color = Color.FromHex("#ffd24a").WithAlpha(0.8f),
            Fill = FillMethod.Radial360,
            FillAmount = amount,
        });
    }

    public void Bar(Sprite sprite, Vector2 center, Vector2 size, float amount)
    {
        // Half the height as corner radius gives the track fully round ends: a height of 24 gives
        // a radius of 12.
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Center = center, Size = size, CornerRadius = size.Y / 2f, Color = Color.FromHex("#ece6f7") });
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Center = center,
            Size = size,
            Color = Color.FromHex("#8f7bea"),
            Fill = FillMethod.Horizontal,
            FillAmount = amount,
        });
    }
}
