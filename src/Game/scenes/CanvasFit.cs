using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Scenes;

/// <summary>
/// Keeps the whole tall layout on screen: a window narrower than the reference shape fits the canvas by
/// width, a wider one by height, so nothing is cut off whichever way the window is dragged.
/// </summary>
public sealed class CanvasFit : Component
{
    internal Canvas _canvas = null!;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var screen = Engine.Screen;
        var reference = _canvas.ReferenceResolution;
        var wider = screen.Width * reference.Y > screen.Height * reference.X;
        _canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
