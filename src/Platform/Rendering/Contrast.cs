namespace EmojiEras.Platform.Rendering;

/// <summary>
/// Contrast as the accessibility guidelines measure it, and the high-contrast look: every colour snapped
/// to black or white by its luminance, so text keeps its sense (dark on light, light on dark) at 21 : 1,
/// and every rounded card gets an outline of the other colour, so cards stand off a background of their
/// own colour.
/// </summary>
public static class Contrast
{
    public const float OutlineWidth = 3f;

    /// <summary>
    /// A gauge's track: a grey at a quarter of white's luminance stands 3.5 : 1 off a white card and 6 : 1 off a
    /// black one, and so does the black or white fill that runs over it.
    /// </summary>
    public static readonly Color TrackGrey = Color.FromHex("#898989");

    /// <summary>Relative luminance of the colour's sRGB components, from 0 (black) to 1 (white).</summary>
    public static float Luminance(Color color) =>
        (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));

    /// <summary>From 1 (the same luminance) to 21 (black against white).</summary>
    public static float Ratio(Color a, Color b)
    {
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>
    /// White for a colour of at least half the luminance of white, else black, its alpha kept: the game's
    /// mid-tone violets and greys carry white text, so they go dark.
    /// </summary>
    public static Color Snap(Color color) => (Luminance(color) >= 0.5f ? Color.White : Color.Black).WithAlpha(color.A);

    /// <summary>The command in the high-contrast look; a picture drawn untinted stays as it is.</summary>
    public static void Apply(ref DrawCommand command)
    {
        if (command.Track)
        {
            command.Color = TrackGrey.WithAlpha(command.Color.A);
            command.ShadowColor = Color.Clear;
            return;
        }

        // Snapped by its own colour, a light fill (the IQ bar's gold) would vanish into the white card it crosses.
        if (command.GaugeFill)
        {
            command.Color = Color.Black.WithAlpha(command.Color.A);
            command.ShadowColor = Color.Clear;
            return;
        }

        if (command.Kind == DrawKind.Sprite && IsUntinted(command.Color))
        {
            return;
        }

        command.Color = Snap(command.Color);
        command.Color2 = Snap(command.Color2);
        command.ShadowColor = Color.Clear;
        if (command.Kind == DrawKind.Rect && command.CornerRadius > 0f && command.Color.A > 0.5f)
        {
            command.OutlineColor = Luminance(command.Color) >= 0.5f ? Color.Black : Color.White;
            command.OutlineWidth = Math.Max(command.OutlineWidth, OutlineWidth);
        }
        else if (command.OutlineWidth > 0f)
        {
            command.OutlineColor = Snap(command.OutlineColor);
        }
    }

    private static bool IsUntinted(Color color) => color.R >= 0.99f && color.G >= 0.99f && color.B >= 0.99f;

    private static float Linear(float channel) =>
        channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
