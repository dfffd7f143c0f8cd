using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// A pie of a sprite, clockwise from twelve o'clock: a fan from the quad's centre through the points where
/// the sweep crosses the quad's edge, with the corners it passes in between.
/// </summary>
internal static class RadialFill
{
    public static void Draw(in DrawCommand command, Sprite sprite, Texture2D texture, Color tint)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        Span<Vector2> boundary = stackalloc Vector2[MaxPoints];
        boundary = boundary[..Boundary(amount, boundary)];
        var turn = Matrix3x2.CreateRotation(command.Rotation * MathF.PI / 180f);
        var half = command.Size / 2f;
        var rect = SpriteRenderer.Source(sprite.Rect);
        var center = command.Center;
        Vector2 Place(Vector2 unit) => center + Vector2.Transform(unit * half, turn);
        Vector2 Uv(Vector2 unit) => new(
            (rect.X + ((unit.X + 1f) / 2f * rect.Width)) / texture.Width,
            (rect.Y + ((unit.Y + 1f) / 2f * rect.Height)) / texture.Height);

        // Quads, each a triangle with its last corner doubled: a change of primitive mode would drop the
        // texture, and every textured draw of raylib's own is made of quads.
        Rlgl.CheckRenderBatchLimit(boundary.Length * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < boundary.Length; i++)
        {
            Vertex(Place(Vector2.Zero), Uv(Vector2.Zero));
            Vertex(Place(boundary[i + 1]), Uv(boundary[i + 1]));
            Vertex(Place(boundary[i]), Uv(boundary[i]));
            Vertex(Place(boundary[i]), Uv(boundary[i]));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The most points a sweep has: the top, four corners and its end.</summary>
    internal const int MaxPoints = 6;

    // Corners sit at 45, 135, 225 and 315 degrees clockwise from the top.
    private static readonly Vector2[] Corners = [new(1f, -1f), new(1f, 1f), new(-1f, 1f), new(-1f, -1f)];

    /// <summary>
    /// Writes the points on the square from -1 to 1, in sweep order, from the top centre to the sweep's end,
    /// into <paramref name="points"/> (room for <see cref="MaxPoints"/>) and returns how many; drawn every
    /// frame, so nothing is made.
    /// </summary>
    internal static int Boundary(float amount, Span<Vector2> points)
    {
        var count = 0;
        points[count++] = new Vector2(0f, -1f);
        var end = amount * 360f;
        for (var i = 0; i < Corners.Length && (45f + (90f * i)) < end; i++)
        {
            points[count++] = Corners[i];
        }

        points[count++] = OnSquare(end);
        return count;
    }

    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static void Vertex(Vector2 at, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
