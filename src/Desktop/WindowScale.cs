using Raylib_cs;

namespace EmojiEras.Desktop;

/// <summary>
/// The display's scale (150 %, 200 %) as physical pixels per logical pixel. The game lays out and reads
/// the pointer in logical pixels, so a scaled display shows the same picture, only sharper; the frame
/// itself is drawn at the physical resolution. The window library's own logical size goes wrong once a
/// scaled window is resized (it turns physical), so the size is worked out here from the framebuffer.
/// </summary>
internal sealed class WindowScale
{
    private float _applied;

    /// <summary>Physical pixels per logical pixel; 1 on an unscaled display.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window's size in logical pixels, as the game lays it out.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// The desktop's own units (window sizes and places, monitors, the cursor) per logical pixel:
    /// physical pixels on Windows and X11, so the scale; points on macOS, so 1.
    /// </summary>
    public float DesktopUnits => DesktopUnitsFor(Scale, OperatingSystem.IsMacOS());

    public static float DesktopUnitsFor(float scale, bool pointsDesktop) => pointsDesktop ? 1f : scale;

    /// <summary>The smallest window, a logical size, in desktop units.</summary>
    public static (int Width, int Height) MinSize(float units) =>
        ((int)MathF.Round(DesktopOptions.MinWidth * units), (int)MathF.Round(DesktopOptions.MinHeight * units));

    /// <summary>A physical length in logical pixels, never below one.</summary>
    public static int Logical(int physical, float scale) => Math.Max(1, (int)MathF.Round(physical / scale));

    /// <summary>Reads the scale and size for this frame; the cursor's mapping and the smallest window follow a change of scale.</summary>
    public void Update()
    {
        var reported = Raylib.GetWindowScaleDPI().X;
        Scale = float.IsFinite(reported) && reported > 0f ? reported : 1f;
        Width = Logical(Raylib.GetRenderWidth(), Scale);
        Height = Logical(Raylib.GetRenderHeight(), Scale);
        if (Scale == _applied)
        {
            return;
        }

        _applied = Scale;
        var units = DesktopUnits;
        Raylib.SetMouseScale(1f / units, 1f / units);
        var (minWidth, minHeight) = MinSize(units);
        Raylib.SetWindowMinSize(minWidth, minHeight);
    }
}
