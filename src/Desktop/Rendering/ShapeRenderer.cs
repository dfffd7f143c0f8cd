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

        var place = Placement(command.Center, command.Rotation);
        Span<Vector2> body = stackalloc Vector2[RoundedOutline.PointCount];
        RoundedOutline.Fill(body, half, radius, 0f);
        var bottom = command.Gradient ? command.Color2 : command.Color;
        FillRing(body, place, command.Color, bottom, half.Y);
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            Span<Vector2> inner = stackalloc Vector2[RoundedOutline.PointCount];
            RoundedOutline.Fill(inner, half, radius, -command.OutlineWidth);
            var outline = RaylibColor.From(command.OutlineColor);
            Strip(body, inner, place, outline, outline);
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

    // One after another with nothing in between, so the window library keeps them all in one batch.
    public static void DrawLines(in DrawCommand command)
    {
        var width = MathF.Max(1f, command.Width);
        foreach (var segment in command.Segments.Span)
        {
            Raylib.DrawLineEx(segment.From, segment.To, width, RaylibColor.From(segment.Color));
        }
    }

    // A solid core that fades to nothing over the blur distance, all in one mesh.
    private static void DrawShadow(in DrawCommand command, Vector2 half, float radius)
    {
        var blur = MathF.Max(0f, command.ShadowBlur);
        var place = Placement(command.Center + command.ShadowOffset, command.Rotation);
        var solid = RaylibColor.From(command.ShadowColor);
        var faded = solid with { A = 0 };
        Span<Vector2> core = stackalloc Vector2[RoundedOutline.PointCount];
        RoundedOutline.Fill(core, half, radius, -blur / 2f);
        FillRing(core, place, command.ShadowColor, command.ShadowColor, half.Y);
        if (blur > 0f)
        {
            Span<Vector2> rim = stackalloc Vector2[RoundedOutline.PointCount];
            RoundedOutline.Fill(rim, half, radius, blur / 2f);
            Strip(rim, core, place, faded, solid);
        }
    }

    // The turn about the box centre and the move onto the screen, worked out once per shape rather than per vertex.
    private static Matrix3x2 Placement(Vector2 center, float rotation)
    {
        var turn = rotation == 0f ? Matrix3x2.Identity : Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        return turn * Matrix3x2.CreateTranslation(center);
    }

    private static Color GradientAt(PlatformColor top, PlatformColor bottom, float y, float halfHeight)
    {
        var t = halfHeight <= 0f ? 0f : Math.Clamp((y + halfHeight) / (2f * halfHeight), 0f, 1f);
        return RaylibColor.From(PlatformColor.Lerp(top, bottom, t));
    }

    // Three wide quads across the middle and a small fan in each corner. A fan from the middle would have
    // every triangle meet in one point, and a software rasteriser shades the blocks there once for each of
    // them; at a few hundred tiles, each with a body and a shadow, that was half the frame.
    private static void FillRing(ReadOnlySpan<Vector2> ring, Matrix3x2 place, PlatformColor top, PlatformColor bottom, float halfHeight)
    {
        const int arc = RoundedOutline.SegmentsPerCorner + 1;
        Span<Vector2> centers = stackalloc Vector2[4];
        for (var corner = 0; corner < 4; corner++)
        {
            // Each corner's arc runs from one straight edge to the next; its centre lines up with both ends.
            var start = ring[corner * arc];
            var end = ring[(corner * arc) + arc - 1];
            centers[corner] = corner % 2 == 0 ? new Vector2(start.X, end.Y) : new Vector2(end.X, start.Y);
        }

        var fill = new Fill(place, top, bottom, halfHeight);
        Rlgl.CheckRenderBatchLimit((3 * 6) + (4 * RoundedOutline.SegmentsPerCorner * 3));
        Rlgl.Begin(DrawMode.Triangles);
        fill.Quad(ring[(4 * arc) - 1], ring[0], ring[(2 * arc) - 1], ring[2 * arc]);
        fill.Quad(centers[0], ring[arc - 1], ring[arc], centers[1]);
        fill.Quad(ring[3 * arc], centers[3], centers[2], ring[(3 * arc) - 1]);
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step < arc - 1; step++)
            {
                fill.Triangle(centers[corner], ring[(corner * arc) + step], ring[(corner * arc) + step + 1]);
            }
        }

        Rlgl.End();
    }

    private static void Strip(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Matrix3x2 place, Color outerColor, Color innerColor)
    {
        Rlgl.CheckRenderBatchLimit(outer.Length * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            var o0 = Vector2.Transform(outer[i], place);
            var o1 = Vector2.Transform(outer[next], place);
            var i0 = Vector2.Transform(inner[i], place);
            var i1 = Vector2.Transform(inner[next], place);
            Vertex(o0, outerColor);
            Vertex(i1, innerColor);
            Vertex(o1, outerColor);
            Vertex(o0, outerColor);
            Vertex(i0, innerColor);
            Vertex(i1, innerColor);
        }

        Rlgl.End();
    }

    // Vertices of a filled shape, placed on the screen and coloured by their height in its gradient.
    private readonly record struct Fill(Matrix3x2 Place, PlatformColor Top, PlatformColor Bottom, float HalfHeight)
    {
        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            At(a);
            At(b);
            At(c);
        }

        private void At(Vector2 point) => Vertex(Vector2.Transform(point, Place), GradientAt(Top, Bottom, point.Y, HalfHeight));
    }

    private static void Vertex(Vector2 at, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
