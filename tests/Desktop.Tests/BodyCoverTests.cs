/*
 * Checks which points of a rectangle's shadow BodyCover reports as hidden under the body drawn
 * over it. The body is rebuilt here as the ring of points RoundedOutline.Fill gives, and
 * BodyCover's answers are compared with plain geometry on that ring. BodyCover is asked in the
 * shadow's frame while the ring lies in the body's, so points pass through the screen from one to
 * the other. Rect builds the draw commands, Core the shadow's inner outline, and Inside decides
 * whether a point lies within the ring.
 */
using System.Numerics;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform.Rendering;
using PlatformColor = EmojiEras.Platform.Color;

namespace EmojiEras.Desktop.Tests;

public class BodyCoverTests
{
    // A tile as the field has it, the same tile turned, a lifted card, and a pill whose shadow falls aside.
    public static TheoryData<Vector2, float, Vector2, float, float> Shapes => new()
    {
        { new Vector2(120f, 120f), 32f, new Vector2(0f, 8f), 14f, 0f },
        { new Vector2(120f, 120f), 32f, new Vector2(0f, 8f), 14f, 25f },
        { new Vector2(400f, 300f), 40f, new Vector2(0f, 10f), 22f, 0f },
        { new Vector2(200f, 60f), 100f, new Vector2(6f, 5f), 9f, -140f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OnlyWhatTheDrawnBodyCoversIsHidden(Vector2 size, float radius, Vector2 offset, float blur, float rotation)
    {
        var command = Rect(size, radius, offset, blur, rotation, PlatformColor.White);
        var cover = BodyCover.Of(command);
        // The ring is centred on the origin and unturned, with no growth or inset, so points must
        // be brought into the body's own frame before Inside can judge them.
        var body = new Vector2[RoundedOutline.PointCount];
        RoundedOutline.Fill(body, size / 2f, radius, 0f);

        // Points in the shadow's frame go to the screen as the shadow is placed, and back as the body is.
        var shadowPlace = Place(command.Center + offset, rotation);
        // A rotation followed by a move can always be undone, so the success flag Invert returns
        // is not looked at.
        Matrix3x2.Invert(Place(command.Center, rotation), out var bodyFrame);
        // The offset is added on the screen, after the turn, so the two frames differ by more than
        // a fixed shift once the shape is rotated. Unrotated with offset (0, 8), the shadow's
        // middle (0, 0) lands at (0, 8) in the body.
        Vector2 InBody(Vector2 shadowPoint) => Vector2.Transform(Vector2.Transform(shadowPoint, shadowPlace), bodyFrame);
        Vector2 InShadow(Vector2 bodyPoint)
        {
            Matrix3x2.Invert(shadowPlace, out var back);
            return Vector2.Transform(Vector2.Transform(bodyPoint, Place(command.Center, rotation)), back);
        }

        var hidden = 0;
        // The grid must reach past the body on each side. The offset's full length is added to
        // both axes because a turned body may see it from any direction: the first tile gives 60 +
        // 14 + 8 = 82.
        var reach = (size / 2f) + new Vector2(blur + offset.Length());
        for (var x = -reach.X; x <= reach.X; x += 0.75f)
        {
            for (var y = -reach.Y; y <= reach.Y; y += 0.75f)
            {
                var point = new Vector2(x, y);
                if (cover.Hides(point))
                {
                    hidden++;
                    Assert.True(Inside(body, InBody(point)), $"{point} is hidden but lies outside the drawn body");
                }
            }
        }

        // Without this, a cover that hides nothing would pass the loop above unchecked.
        Assert.True(hidden > 0, "nothing was hidden");

        // Between a corner's chords and its true arc the body draws nothing, so nothing there is hidden.
        for (var i = 0; i < body.Length; i++)
        {
            var a = body[i];
            var b = body[(i + 1) % body.Length];
            var chordMiddle = (a + b) / 2f;
            // Scaling by 1.0005 about the middle pushes the point just outside its chord, such as
            // from (60, 0) to (60.03, 0) on a tile's side. Edges of almost no length are skipped,
            // and Inside confirms that the point really left the ring.
            if (Vector2.Distance(a, b) > 0.1f && Inside(body, chordMiddle * 1.0005f) is false)
            {
                Assert.False(cover.Hides(InShadow(chordMiddle * 1.0005f)), $"the chord's outer side at {chordMiddle} is hidden");
            }
        }
    }

    [Fact]
    public void ATileHidesItsShadowsCoreButForTheEdgeBelowItAndACardHidesItsWholeCore()
    {
        // The tile's core is inset by half the blur, 60 - 7 = 53, and falls by 8, so its lowest
        // edge reaches 61, one past the body's 60. Its top lies at -53 + 8 = -45, well inside.
        var tile = Rect(new Vector2(120f, 120f), 32f, new Vector2(0f, 8f), 14f, 0f, PlatformColor.White);
        var tileCore = Core(tile);
        var tileCover = BodyCover.Of(tile);
        Assert.False(tileCover.Hides(tileCore.MaxBy(point => point.Y)), "the core's lowest edge shows under the tile");
        Assert.True(tileCover.Hides(tileCore.MinBy(point => point.Y)), "the core's top lies under the tile");

        // The card's core ends at 150 - 11 + 10 = 149 below the middle, short of the body's 150,
        // so the whole core is covered.
        var card = Rect(new Vector2(400f, 300f), 40f, new Vector2(0f, 10f), 22f, 0f, PlatformColor.White);
        Assert.All(Core(card), point => Assert.True(BodyCover.Of(card).Hides(point), $"{point} of a card's core shows"));
    }

    /// <summary>
    /// The first case is a flat half-transparent colour. In the second the top is opaque and only
    /// the gradient's far end, at 0.9, lets the shadow through, so both colours have to count.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 0.9f, true)]
    public void ABodyThatCanBeSeenThroughHidesNothing(float alpha, float bottomAlpha, bool gradient)
    {
        var command = Rect(new Vector2(400f, 300f), 40f, new Vector2(0f, 10f), 22f, 0f, PlatformColor.White.WithAlpha(alpha));
        command.Gradient = gradient;
        command.Color2 = PlatformColor.White.WithAlpha(bottomAlpha);
        var cover = BodyCover.Of(command);

        Assert.False(cover.IsOpaque);
        // An opaque card of these measures hides its whole core, so here only the transparency can
        // make the difference.
        Assert.All(Core(command), point => Assert.False(cover.Hides(point)));
    }

    private static DrawCommand Rect(Vector2 size, float radius, Vector2 offset, float blur, float rotation, PlatformColor color) => new()
    {
        Kind = DrawKind.Rect,
        Center = new Vector2(300f, 200f),
        Size = size,
        Rotation = rotation,
        Color = color,
        CornerRadius = radius,
        ShadowColor = PlatformColor.Black.WithAlpha(0.22f),
        ShadowOffset = offset,
        ShadowBlur = blur,
    };

    private static Vector2[] Core(DrawCommand command)
    {
        var core = new Vector2[RoundedOutline.PointCount];
        // The negative amount draws the outline inwards by half the blur, to the part of the
        // shadow inside its soft edge.
        RoundedOutline.Fill(core, command.Size / 2f, command.CornerRadius, -command.ShadowBlur / 2f);
        return core;
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so the left matrix acts first: turn about the
    /// origin, then move to the centre. Swapped, the centre itself would swing around the screen's
    /// origin.
    /// </summary>
    private static Matrix3x2 Place(Vector2 center, float rotation) =>
        Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);

    // Inside the convex ring of chords, on the side of every edge the middle lies on.
    private static bool Inside(Vector2[] ring, Vector2 point)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var edge = ring[(i + 1) % ring.Length] - ring[i];
            // Neighbouring points can coincide, as where a pill's corners meet. Such an edge has
            // no side, and its zero cross product would reject every point.
            if (edge.LengthSquared() < 1e-8f)
            {
                continue;
            }

            // The ring surrounds the origin, so the vector from the corner to the middle is
            // -ring[i]. Comparing signs with it makes the test work whichever way round the ring
            // runs.
            var toMiddle = Cross(edge, -ring[i]);
            var toPoint = Cross(edge, point - ring[i]);
            // A point exactly on an edge gives zero and counts as outside.
            if (toPoint * MathF.Sign(toMiddle) <= 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
