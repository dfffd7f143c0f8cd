/*
 * Draws a command's sprite by fetching its GPU texture from the cache and picking one of four
 * paths. A horizontal or radial fill is chosen first, then nine-slicing for a sprite with a
 * border, and otherwise a plain stretched quad. The quads drawn here are placed by their centre,
 * with half the full size as origin, so rotation turns them about the middle of the box.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace EmojiEras.Desktop.Rendering;

/// <summary>Textured quads: stretched, nine-sliced, or partly shown by a fill.</summary>
internal sealed class SpriteRenderer(TextureCache textures)
{
    public void Draw(in DrawCommand command)
    {
        if (command.Sprite is not { } sprite)
        {
            return;
        }

        var texture = textures.Get(sprite.Texture);
        var tint = RaylibColor.From(command.Color);
        // Fill wins over the border, so a partly filled sprite is stretched rather than sliced.
        switch (command.Fill)
        {
            case FillMethod.Horizontal:
                DrawHorizontal(command, sprite, texture, tint);
                return;
            case FillMethod.Radial360:
                RadialFill.Draw(command, sprite, texture, tint);
                return;
        }

        if (sprite.Border != Vector4.Zero)
        {
            DrawSliced(command, sprite, texture, tint);
            return;
        }

        var source = Source(sprite.Rect);
        var destination = new Rectangle(command.Center, command.Size);
        Raylib.DrawTexturePro(texture, source, destination, command.Size / 2f, command.Rotation, tint);
    }

    private static Rectangle Source(RectInt rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static void DrawHorizontal(in DrawCommand command, Sprite sprite, Texture2D texture, Color tint)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        var rect = sprite.Rect;
        // Source and destination shrink by the same share, so the picture is cut, not squeezed: at
        // 0.25 a box 100 wide shows its left 25.
        var source = new Rectangle(rect.X, rect.Y, rect.Width * amount, rect.Height);
        var destination = new Rectangle(command.Center, command.Size.X * amount, command.Size.Y);

        // The origin stays at the full quad's centre so the revealed part keeps its left edge in place.
        Raylib.DrawTexturePro(texture, source, destination, command.Size / 2f, command.Rotation, tint);
    }

    private static void DrawSliced(in DrawCommand command, Sprite sprite, Texture2D texture, Color tint)
    {
        // The border holds left, top, right and bottom in that order; the casts drop fractions of
        // a pixel.
        var border = sprite.Border;
        var patch = new NPatchInfo
        {
            Source = Source(sprite.Rect),
            Left = (int)border.X,
            Top = (int)border.Y,
            Right = (int)border.Z,
            Bottom = (int)border.W,
            Layout = NPatchLayout.NinePatch,
        };
        var destination = new Rectangle(command.Center, command.Size);
        Raylib.DrawTextureNPatch(texture, patch, destination, command.Size / 2f, command.Rotation, tint);
    }
}
