using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>Lays text out inside its command's box and draws it with the distance-field font.</summary>
internal sealed class TextRenderer(UiFont font)
{
    // Line pitch as a share of the font size; the typeface's own gap looks loose in buttons.
    private const float LineHeight = 1.15f;

    public void Draw(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f)
        {
            return;
        }

        var natural = command.FontSize;
        var lines = TextLayout.Lines(command.Text, command.Size.X, command.Wrap, line => font.Measure(line, natural).X);
        var size = command.Wrap ? natural : TextLayout.FittedSize(lines, command.Size.X, natural, line => font.Measure(line, natural).X);
        var pitch = size * LineHeight;
        var blockTop = BlockTop(command, lines.Count * pitch);
        var color = RaylibColor.From(command.Color);
        var face = font.FaceFor(size);
        if (face.IsSdf)
        {
            Raylib.BeginShaderMode(font.Shader);
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var lineWidth = font.Measure(lines[i], size).X;
            var left = LineLeft(command, lineWidth);
            var top = blockTop + (i * pitch) + ((pitch - size) / 2f);

            // Drawn about the box centre so that a rotated label turns as one piece; bitmap text that
            // is not turned lands on whole pixels to stay sharp.
            var origin = new Vector2(-left, -top);
            var center = command.Center;
            if (!face.IsSdf && command.Rotation == 0f)
            {
                origin = Vector2.Zero;
                center = new Vector2(MathF.Round(center.X + left), MathF.Round(center.Y + top));
            }

            Raylib.DrawTextPro(face.Font, lines[i], center, origin, command.Rotation, face.Size, 0f, color);
        }

        if (face.IsSdf)
        {
            Raylib.EndShaderMode();
        }
    }

    // Offsets below are relative to the box centre.
    private static float BlockTop(in DrawCommand command, float blockHeight) => command.VerticalAlign switch
    {
        VerticalAlign.Top => -command.Size.Y / 2f,
        VerticalAlign.Bottom => (command.Size.Y / 2f) - blockHeight,
        _ => -blockHeight / 2f,
    };

    private static float LineLeft(in DrawCommand command, float lineWidth) => command.HorizontalAlign switch
    {
        HorizontalAlign.Left => -command.Size.X / 2f,
        HorizontalAlign.Right => (command.Size.X / 2f) - lineWidth,
        _ => -lineWidth / 2f,
    };
}
