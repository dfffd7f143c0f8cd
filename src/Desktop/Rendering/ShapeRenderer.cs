using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using PlatformColor = EmojiEras.Platform.Color;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Rectangles (rounded, gradient, outlined, shadowed), circles and lines, as raw triangles so that
/// rotation and per-corner colours come for free.
/// </summary>
internal static class ShapeRenderer
{
    public static void DrawRect(in DrawCommand command)
    {
        var half = command.Size / 2f;
        var radius = command.CornerRadius;
        if (command.ShadowColor.A > 0f)
        {
            DrawShadow(command, half, radius);
        }

        var body = RoundedOutline.Points(half, radius, 0f);
        var top = command.Color;
        var bottom = command.Gradient ? command.Color2 : command.Color;
        var center = command;
        FillRing(body, p => Place(center, p), p => GradientAt(top, bottom, p.Y, half.Y));
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            var inner = RoundedOutline.Points(half, radius, -command.OutlineWidth);
            var outline = RaylibColor.From(command.OutlineColor);
            Strip(body, inner, p => Place(center, p), outline, outline);
        }
    }

    public static void DrawCircle(in DrawCommand command)
    {
        Raylib.DrawCircleV(command.Center, command.Size.X / 2f, RaylibColor.From(command.Color));
    }

    public static void DrawLine(in DrawCommand command)
    {
        Raylib.DrawLineEx(command.From, command.To, MathF.Max(1f, command.Width), RaylibColor.From(command.Color));
    }

    // A solid core that fades to nothing over the blur distance, all in one mesh.
    private static void DrawShadow(in DrawCommand command, Vector2 half, float radius)
    {
        var blur = MathF.Max(0f, command.ShadowBlur);
        var shadowCenter = command with { Center = command.Center + command.ShadowOffset };
        var solid = RaylibColor.From(command.ShadowColor);
        var faded = solid with { A = 0 };
        var core = RoundedOutline.Points(half, radius, -blur / 2f);
        FillRing(core, p => Place(shadowCenter, p), _ => solid);
        if (blur > 0f)
        {
            var rim = RoundedOutline.Points(half, radius, blur / 2f);
            Strip(rim, core, p => Place(shadowCenter, p), faded, solid);
        }
    }

    private static Vector2 Place(in DrawCommand command, Vector2 local)
    {
        if (command.Rotation == 0f)
        {
            return command.Center + local;
        }

        var turn = Matrix3x2.CreateRotation(command.Rotation * MathF.PI / 180f);
        return command.Center + Vector2.Transform(local, turn);
    }

    private static Color GradientAt(PlatformColor top, PlatformColor bottom, float y, float halfHeight)
    {
        var t = halfHeight <= 0f ? 0f : Math.Clamp((y + halfHeight) / (2f * halfHeight), 0f, 1f);
        return RaylibColor.From(PlatformColor.Lerp(top, bottom, t));
    }

    private static void FillRing(Vector2[] ring, Func<Vector2, Vector2> place, Func<Vector2, Color> colorAt)
    {
        var centerColor = colorAt(Vector2.Zero);
        var middle = place(Vector2.Zero);
        Rlgl.CheckRenderBatchLimit(ring.Length * 3);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            Vertex(middle, centerColor);
            Vertex(place(b), colorAt(b));
            Vertex(place(a), colorAt(a));
        }

        Rlgl.End();
    }

    private static void Strip(Vector2[] outer, Vector2[] inner, Func<Vector2, Vector2> place, Color outerColor, Color innerColor)
    {
        Rlgl.CheckRenderBatchLimit(outer.Length * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            var o0 = place(outer[i]);
            var o1 = place(outer[next]);
            var i0 = place(inner[i]);
            var i1 = place(inner[next]);
            Vertex(o0, outerColor);
            Vertex(i1, innerColor);
            Vertex(o1, outerColor);
            Vertex(o0, outerColor);
            Vertex(i0, innerColor);
            Vertex(i1, innerColor);
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 at, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
