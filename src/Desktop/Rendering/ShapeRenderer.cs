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
    // How far past the offset the core's band reaches in, so that the ring it ends at clears the body's edge.
    private const float BandReach = 1f;

    // A soft shadow's corners are cut in half as many segments as a body's: its edge fades over the blur, so
    // the coarser corner does not show, and it halves what the corners hand to the window library.
    private const int ShadowPoints = 4 * ((RoundedOutline.SegmentsPerCorner * 3 / 4) + 1);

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
            // The outline lies inside the box: the body ring is its outer edge, and this ring is
            // pulled in by the outline width.
            Span<Vector2> inner = stackalloc Vector2[RoundedOutline.PointCount];
            RoundedOutline.Fill(inner, half, radius, -command.OutlineWidth);
            var outline = RaylibColor.From(command.OutlineColor);
            Strip(body, inner, place, outline, outline);
        }
    }

    public static void DrawCircle(in DrawCommand command)
    {
        // Only Size.X counts, as the diameter.
        Raylib.DrawCircleV(command.Center, command.Size.X / 2f, RaylibColor.From(command.Color));
    }

    public static void DrawLine(in DrawCommand command)
    {
        // Widths below 1, zero included, are drawn as 1.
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

    // A solid core that fades to nothing over the blur distance. Of the core, only a band along its edge is
    // drawn where the body covers the rest, and no piece of band or rim wholly under the body is drawn.
    private static void DrawShadow(in DrawCommand command, Vector2 half, float radius)
    {
        var blur = MathF.Max(0f, command.ShadowBlur);
        var place = Placement(command.Center + command.ShadowOffset, command.Rotation);
        var cover = BodyCover.Of(command);
        var solid = RaylibColor.From(command.ShadowColor);
        Span<Vector2> core = stackalloc Vector2[ShadowPoints];
        RoundedOutline.Fill(core, half, radius, -blur / 2f);
        Span<bool> coreHidden = stackalloc bool[ShadowPoints];
        cover.Mark(core, coreHidden);
        Span<Vector2> band = stackalloc Vector2[ShadowPoints];
        Span<bool> bandHidden = stackalloc bool[ShadowPoints];
        if (cover.IsOpaque && InnerBand(cover, half, radius, MathF.Max(blur / 2f, command.ShadowOffset.Length() + BandReach), band, bandHidden))
        {
            Strip(core, band, coreHidden, bandHidden, place, solid, solid);
        }
        else
        {
            FillRing(core, place, command.ShadowColor, command.ShadowColor, half.Y);
        }

        if (blur > 0f)
        {
            Span<Vector2> rim = stackalloc Vector2[ShadowPoints];
            RoundedOutline.Fill(rim, half, radius, blur / 2f);
            Span<bool> rimHidden = stackalloc bool[ShadowPoints];
            cover.Mark(rim, rimHidden);
            Strip(rim, core, rimHidden, coreHidden, place, solid with { A = 0 }, solid);
        }
    }

    // The ring the core's band ends at, drawn in far enough that all inside it lies under the body; false where none does.
    private static bool InnerBand(BodyCover cover, Vector2 half, float radius, float depth, Span<Vector2> band, Span<bool> hidden)
    {
        RoundedOutline.Fill(band, half, radius, -depth);
        cover.Mark(band, hidden);
        foreach (var covered in hidden)
        {
            if (!covered)
            {
                return false;
            }
        }

        return true;
    }

    // The turn about the box centre and the move onto the screen, worked out once per shape rather than per vertex.
    private static Matrix3x2 Placement(Vector2 center, float rotation)
    {
        var turn = rotation == 0f ? Matrix3x2.Identity : Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        // The left matrix applies first, so the shape turns about its own centre; the other order
        // would swing it around the screen origin.
        return turn * Matrix3x2.CreateTranslation(center);
    }

    private static Color GradientAt(PlatformColor top, PlatformColor bottom, float y, float halfHeight)
    {
        // With a half height of 50, y of -50, 0 and 50 gives 0, 0.5 and 1. A box without height
        // takes the top colour instead of dividing by zero.
        var t = halfHeight <= 0f ? 0f : Math.Clamp((y + halfHeight) / (2f * halfHeight), 0f, 1f);
        return RaylibColor.From(PlatformColor.Lerp(top, bottom, t));
    }

    private static void FillRing(ReadOnlySpan<Vector2> ring, Matrix3x2 place, PlatformColor top, PlatformColor bottom, float halfHeight)
    {
        Span<Vector2> quads = stackalloc Vector2[RoundedOutline.FillVertexCountFor(ring.Length)];
        RoundedOutline.Quads(ring, quads);
        BeginQuads(quads.Length);
        var gradient = top != bottom;
        SetColor(RaylibColor.From(top));
        foreach (var point in quads)
        {
            if (gradient)
            {
                SetColor(GradientAt(top, bottom, point.Y, halfHeight));
            }

            Vertex(Vector2.Transform(point, place));
        }

        EndQuads();
    }

    private static void Strip(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Matrix3x2 place, Color outerColor, Color innerColor) =>
        Strip(outer, inner, default, default, place, outerColor, innerColor);

    // A piece whose four corners are all hidden lies wholly under the body (it is convex, and so is the body).
    private static void Strip(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, ReadOnlySpan<bool> outerHidden, ReadOnlySpan<bool> innerHidden, Matrix3x2 place, Color outerColor, Color innerColor)
    {
        BeginQuads(outer.Length * 4);
        var blend = outerColor.R != innerColor.R || outerColor.G != innerColor.G || outerColor.B != innerColor.B || outerColor.A != innerColor.A;
        SetColor(outerColor);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            if (!outerHidden.IsEmpty && outerHidden[i] && outerHidden[next] && innerHidden[i] && innerHidden[next])
            {
                continue;
            }

            // Drawn as the triangles (o0, i0, i1) and (o0, i1, o1).
            Vertex(Vector2.Transform(outer[i], place));
            if (blend)
            {
                SetColor(innerColor);
            }

            Vertex(Vector2.Transform(inner[i], place));
            Vertex(Vector2.Transform(inner[next], place));
            if (blend)
            {
                SetColor(outerColor);
            }

            Vertex(Vector2.Transform(outer[next], place));
        }

        EndQuads();
    }

    // Quads on the window library's plain white texture, as its own shapes are drawn, so a shape drawn right
    // after a sprite does not take on the sprite's texture.
    private static void BeginQuads(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The window library gives each vertex the colour last set, so a run of one colour sets it once.
    private static void SetColor(Color color) => Rlgl.Color4ub(color.R, color.G, color.B, color.A);

    private static void Vertex(Vector2 at) => Rlgl.Vertex2f(at.X, at.Y);
}
