using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Something visible on a UI rectangle, drawn in tree order. A graphic with <see cref="RaycastTarget"/>
/// set is what the UI ray cast finds under the pointer, even when it is fully transparent.
/// </summary>
public abstract class Graphic : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The {GetType().Name} on '{SceneObject.Name}' needs an object made with a RectTransform.");

    /// <summary>The colour's alpha, the part that fades tween.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public abstract void Draw(DrawContext context);

    internal bool Covers(Vector2 pixels) => UISpace.Covers(RectTransform, pixels, Engine.View);

    protected override void OnCreate()
    {
        _ = RectTransform;
    }
}
