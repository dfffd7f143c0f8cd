using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>A label's laid-out lines and the face they are drawn with, in logical pixels.</summary>
internal readonly record struct LabelBlock(IReadOnlyList<string> Lines, IReadOnlyList<float> Widths, float Size, float Pitch, HorizontalAlign Align, Font Font, float FaceSize, bool IsSdf, Shader Shader)
{
    public float Widest
    {
        get
        {
            var widest = 0f;
            for (var i = 0; i < Widths.Count; i++)
            {
                widest = Math.Max(widest, Widths[i]);
            }

            return widest;
        }
    }

    public float Height => Lines.Count * Pitch;

    /// <summary>Where line <paramref name="i"/> starts, from the top left of the block.</summary>
    public Vector2 LineOffset(int i)
    {
        var room = Widest - Widths[i];
        var x = Align switch
        {
            HorizontalAlign.Left => 0f,
            HorizontalAlign.Right => room,
            _ => room / 2f,
        };
        return new Vector2(x, (i * Pitch) + ((Pitch - Size) / 2f));
    }
}
