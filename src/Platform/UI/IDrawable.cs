namespace EmojiEras.Platform.UI;

/// <summary>
/// A component that puts draw commands on the frame's draw list. The engine calls every active, enabled
/// drawable in tree order (roots in order, parents before children, siblings in order), with the alpha and
/// clip that the canvas groups and masks above it leave.
/// </summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
