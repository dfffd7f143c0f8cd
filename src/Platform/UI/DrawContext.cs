using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>
/// What a drawable needs to add its commands: the list, the world-to-screen conversion, and the alpha
/// and clip in force at its place in the tree. Drawables multiply their colours' alpha by
/// <see cref="Alpha"/>; <see cref="Add"/> applies the clip.
/// </summary>
public sealed class DrawContext
{
    private readonly Accessibility _accessibility;
    private ViewSpace _view;

    internal DrawContext(DrawList drawList, ViewSpace view, Accessibility? accessibility = null)
    {
        DrawList = drawList;
        _view = view;
        _accessibility = accessibility ?? new Accessibility();
        ToScreen = WorldToScreen;
        AddCommand = command => Add(command);
    }

    // Made once with the context, which serves every frame: a method group passed per drawable would be a new delegate each time.
    internal Func<Vector3, Vector2> ToScreen { get; }

    internal Action<DrawCommand> AddCommand { get; }

    /// <summary>Readies the context for a new frame's walk; one context serves every frame.</summary>
    internal void Begin(ViewSpace view)
    {
        _view = view;
        Alpha = 1f;
        Clip = null;
    }

    public DrawList DrawList { get; }

    /// <summary>The product of the alphas of every canvas group from the root down to the drawable.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The screen area the masks above the drawable leave; null where nothing clips.</summary>
    public ScreenRect? Clip { get; internal set; }

    public float PixelsPerWorldUnit => _view.PixelsPerUnit;

    internal ViewSpace View => _view;

    public Vector2 WorldToScreen(Vector3 world) => _view.WorldToScreen(world);

    /// <summary>Screen pixels per local unit of a transform (per canvas unit for a UI element).</summary>
    public float PixelsPerLocalUnit(Transform transform) => MathF.Abs(transform.LossyScale.Y) * _view.PixelsPerUnit;

    /// <summary>Screen pixels per local unit once the animated scales above the transform are at full size.</summary>
    public float PixelsPerLocalUnitAtRest(Transform transform) => MathF.Abs(transform.RestingScale.Y) * _view.PixelsPerUnit;

    /// <summary>
    /// Adds a command, clipped to <see cref="Clip"/> as well as to any clip it carries, with the player's
    /// text size and, when asked for, the high-contrast look.
    /// </summary>
    public void Add(in DrawCommand command)
    {
        var clip = (command.Clip, Clip) switch
        {
            ({ } own, { } masks) => own.Intersect(masks),
            (null, var masks) => masks,
            (var own, null) => own,
        };
        if (_accessibility.TextScale == 1f && !_accessibility.HighContrast)
        {
            DrawList.Add(command, clip);
            return;
        }

        var shown = command;
        if (shown.Kind == DrawKind.Text)
        {
            shown.FontSize *= _accessibility.TextScale;
            shown.TextScale = _accessibility.TextScale;
        }

        if (_accessibility.HighContrast)
        {
            Contrast.Apply(ref shown);
        }

        DrawList.Add(shown, clip);
    }

    /// <summary>Where a UI rectangle shows on the screen.</summary>
    public ScreenBox BoxOf(RectTransform rect) => UISpace.BoxOf(rect, _view);
}
