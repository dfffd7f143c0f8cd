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

    /// <summary>
    /// The part of the texture a sprite is sampled from: its rectangle drawn in by half a texel on every side,
    /// so that filtering at the quad's edge meets the centres of the sprite's own edge texels and never mixes
    /// in the texels beyond (the atlas's transparent black gutter, drawn as a dark line round the picture).
    /// </summary>
    internal static Rectangle Source(RectInt rect) =>
        new(rect.X + HalfTexel, rect.Y + HalfTexel, rect.Width - (2f * HalfTexel), rect.Height - (2f * HalfTexel));

    private const float HalfTexel = 0.5f;

    private static void DrawHorizontal(in DrawCommand command, Sprite sprite, Texture2D texture, Color tint)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        var source = Source(sprite.Rect);
        source.Width *= amount;
        var destination = new Rectangle(command.Center, command.Size.X * amount, command.Size.Y);

        // The origin stays at the full quad's centre so the revealed part keeps its left edge in place.
        Raylib.DrawTexturePro(texture, source, destination, command.Size / 2f, command.Rotation, tint);
    }

    private static void DrawSliced(in DrawCommand command, Sprite sprite, Texture2D texture, Color tint)
    {
        var border = sprite.Border;
        var patch = new NPatchInfo
        {
            // Whole texels: the slices are cut on texel lines, and sliced sprites are pictures of their own.
            Source = new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height),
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
