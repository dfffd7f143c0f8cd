using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Utils;

namespace Scenes;

/// <summary>
/// Picks the play screen's arrangement for the window's shape and keeps the canvas fitted to it. Tall
/// windows get the portrait arrangement on the 1080 × 1920 canvas, wide ones the landscape arrangement
/// on a 1920 × 1080 canvas. A switch only moves the parts it was given; the level, the panel's buttons
/// and the free items stay the very same objects, and the free items are then put inside the game zone.
/// </summary>
public sealed class SceneLayout : Component
{
    public static readonly Vector2 PortraitCanvas = Canvas.DefaultReferenceResolution;
    public static readonly Vector2 LandscapeCanvas = new(1920f, 1080f);

    // Width over height. Both arrangements show their parts equally large near a square window; the
    // gap between the two thresholds stops a window dragged across that shape from flipping every frame.
    internal const float LandscapeFrom = 0.95f;
    internal const float PortraitBelow = 0.85f;

    internal Canvas _canvas = null!;
    internal ItemsInReach _reach = null!;
    internal RectTransform _buttonPanel = null!;
    internal UIBoxCollider _startZone = null!;
    private readonly List<(RectTransform Rect, Placement Portrait, Placement Landscape)> _parts = [];
    private int _width;
    private int _height;

    public bool IsLandscape { get; private set; }

    /// <summary>Registers a part placed as it is now for portrait and at <paramref name="landscape"/> for landscape.</summary>
    internal void Add(RectTransform rect, Placement landscape) => _parts.Add((rect, Placement.Of(rect), landscape));

    /// <summary>The arrangement a window of this size gets, given the one it has now.</summary>
    public static bool WantsLandscape(int width, int height, bool landscapeNow)
    {
        if (width <= 0 || height <= 0)
        {
            return landscapeNow;
        }

        var aspect = (float)width / height;
        return landscapeNow ? aspect >= PortraitBelow : aspect > LandscapeFrom;
    }

    protected override void OnCreate()
    {
        _width = Engine.Screen.Width;
        _height = Engine.Screen.Height;
        IsLandscape = WantsLandscape(_width, _height, (float)_width / Math.Max(1, _height) > (LandscapeFrom + PortraitBelow) / 2f);
        Arrange();
        Fit();
    }

    // The row width limit is the button panel's to measure, after every component has been created.
    protected override void OnStart()
    {
        MeasurePanel();
        Report();
    }

    protected override void OnUpdate()
    {
        var screen = Engine.Screen;
        if (screen.Width == _width && screen.Height == _height)
        {
            return;
        }

        _width = screen.Width;
        _height = screen.Height;
        var landscape = WantsLandscape(_width, _height, IsLandscape);
        if (landscape != IsLandscape)
        {
            IsLandscape = landscape;
            Arrange();
            MeasurePanel();
        }

        Fit();
        _canvas.Refresh();
        _startZone.ApplyResize();
        _reach.PullInsideNow();
        Report();
    }

    /// <summary>The share of the canvas the game zone covers, 0 to 1.</summary>
    public float ZoneShare()
    {
        var canvas = _canvas.Size;
        var zone = _reach._zone.LaidOutSize;
        return canvas.X <= 0f || canvas.Y <= 0f ? 0f : zone.X * zone.Y / (canvas.X * canvas.Y);
    }

    private void Report() => Engine.LogDebug(string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"layout: {(IsLandscape ? "landscape" : "portrait")} at {_width} x {_height}, game zone {ZoneShare() * 100f:0.0}%, {_reach.FreeCount} free items inside"));

    private void Arrange()
    {
        foreach (var (rect, portrait, landscape) in _parts)
        {
            (IsLandscape ? landscape : portrait).ApplyTo(rect);
        }
    }

    // A window narrower than the reference shape fits the canvas by width, a wider one by height, so
    // nothing is cut off whichever way the window is dragged.
    private void Fit()
    {
        var reference = IsLandscape ? LandscapeCanvas : PortraitCanvas;
        _canvas.ReferenceResolution = reference;
        var wider = Engine.Screen.Width * reference.Y > Engine.Screen.Height * reference.X;
        _canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }

    // Portrait rows span the window, so the window's shape sets their limit; the landscape panel is a
    // card of its own, so its shape does.
    private void MeasurePanel()
    {
        if (ScreenAnalyzer.Instance is not { } analyzer)
        {
            return;
        }

        if (!IsLandscape)
        {
            analyzer.Measure((float)Engine.Screen.Height / Math.Max(1, Engine.Screen.Width));
            return;
        }

        var size = _buttonPanel.SizeDelta;
        analyzer.Measure(size.Y / size.X);
    }
}
