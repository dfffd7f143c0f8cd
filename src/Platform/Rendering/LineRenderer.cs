using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Rendering;

/// <summary>
/// A straight line between two points in world space. The points do not follow the object: whoever
/// owns the line sets them (every frame, for a line between two moving things).
/// </summary>
public sealed class LineRenderer : Component, IDrawable
{
    private readonly Vector3[] _positions = new Vector3[2];
    private ViewSpace _cachedView;
    private bool _cached;
    private DrawCommand _cachedCommand;
    private float _cachedWidth;

    public int PositionCount => _positions.Length;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public void SetPosition(int index, Vector3 position)
    {
        ref var point = ref _positions[CheckIndex(index)];
        if (point != position)
        {
            point = position;
            _cached = false;
        }
    }

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    /// <summary>Thousands of lines lie still most frames, so the pixels of one are worked out again only when its points, width or the view change.</summary>
    public void Draw(DrawContext context)
    {
        if (!_cached || _cachedWidth != Width || _cachedView != context.View)
        {
            _cachedCommand = ToCommand(context.ToScreen, 1f);
            _cachedView = context.View;
            _cachedWidth = Width;
            _cached = true;
        }

        _cachedCommand.Color = Color.WithAlpha(Color.A * context.Alpha);
        context.Add(in _cachedCommand);
    }

    /// <summary>The line as a draw command, with points and width taken to pixels by <paramref name="worldToScreen"/>.</summary>
    internal DrawCommand ToCommand(Func<Vector3, Vector2> worldToScreen, float alpha)
    {
        var from = worldToScreen(_positions[0]);
        var to = worldToScreen(_positions[1]);
        // The width goes through the same conversion as the points, so the line keeps its thickness
        // relative to the scene when the window is resized.
        var across = Vector2.Distance(from, worldToScreen(_positions[0] + new Vector3(Width, 0f, 0f)));
        return new DrawCommand
        {
            Kind = DrawKind.Line,
            From = from,
            To = to,
            Center = (from + to) / 2f,
            Width = across,
            Color = Color.WithAlpha(Color.A * alpha),
        };
    }

    private int CheckIndex(int index)
    {
        if (index < 0 || index >= _positions.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"A line has {_positions.Length} points.");
        }

        return index;
    }
}
