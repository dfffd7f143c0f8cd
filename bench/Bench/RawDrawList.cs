using System.Numerics;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace EmojiEras.Bench;

/// <summary>
/// The game's own frame drawn like for like by a plain raylib loop: a copy of one frame's draw list (the
/// board, the panel, every tile with its shadow, icon and label, every line at its width and colour), each
/// command drawn with the raylib call a hand-written game would use. Shadows are one rounded rectangle
/// grown by half the blur, labels a bitmap font baked at 32 px, as such a game would have them.
/// </summary>
internal sealed class RawDrawList(DrawCommand[] commands, Func<Sprite, Raylib_cs.Texture2D> texture, Font font)
{
    private ScreenRect? _clip;

    /// <summary>A copy of the list as it stands, lines and all, so the game may go on stepping.</summary>
    public static DrawCommand[] Snapshot(DrawList list)
    {
        var copy = list.Commands.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i].Segments = copy[i].Segments.ToArray();
        }

        return copy;
    }

    public int LineCount => commands.Sum(c => c.Kind == DrawKind.Line ? 1 : c.Segments.Length);

    public void Draw(EmojiEras.Platform.Color background)
    {
        Raylib.ClearBackground(RaylibColor.From(background));
        foreach (ref readonly var command in commands.AsSpan())
        {
            Clip(command.Clip);
            switch (command.Kind)
            {
                case DrawKind.Rect:
                    Rect(command);
                    break;
                case DrawKind.Sprite when command.Sprite is { } sprite:
                    var source = new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
                    Raylib.DrawTexturePro(texture(sprite), source, new Rectangle(command.Center, command.Size), command.Size / 2f, command.Rotation, RaylibColor.From(command.Color));
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    var size = Raylib.MeasureTextEx(font, command.Text, command.FontSize, 0f);
                    Raylib.DrawTextEx(font, command.Text, command.Center - (size / 2f), command.FontSize, 0f, RaylibColor.From(command.Color));
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(command.From, command.To, MathF.Max(1f, command.Width), RaylibColor.From(command.Color));
                    break;
                case DrawKind.Lines:
                    foreach (var segment in command.Segments.Span)
                    {
                        Raylib.DrawLineEx(segment.From, segment.To, MathF.Max(1f, command.Width), RaylibColor.From(segment.Color));
                    }

                    break;
                case DrawKind.Circle:
                    Raylib.DrawCircleV(command.Center, command.Size.X / 2f, RaylibColor.From(command.Color));
                    break;
            }
        }

        Clip(null);
    }

    private static void Rect(in DrawCommand command)
    {
        if (command.ShadowColor.A > 0f)
        {
            var grown = command.Size + new Vector2(command.ShadowBlur);
            Rounded(command.Center + command.ShadowOffset, grown, command.CornerRadius + (command.ShadowBlur / 2f), RaylibColor.From(command.ShadowColor));
        }

        Rounded(command.Center, command.Size, command.CornerRadius, RaylibColor.From(command.Color));
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            var box = Box(command.Center, command.Size);
            Raylib.DrawRectangleRoundedLinesEx(box, Roundness(command.Size, command.CornerRadius), 8, command.OutlineWidth, RaylibColor.From(command.OutlineColor));
        }
    }

    private static void Rounded(Vector2 center, Vector2 size, float radius, Color color) =>
        Raylib.DrawRectangleRounded(Box(center, size), Roundness(size, radius), 8, color);

    private static Rectangle Box(Vector2 center, Vector2 size) => new(center - (size / 2f), size);

    private static float Roundness(Vector2 size, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);

    private void Clip(ScreenRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        if (_clip is not null)
        {
            Raylib.EndScissorMode();
        }

        _clip = clip;
        if (clip is { } rect)
        {
            Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        }
    }
}
