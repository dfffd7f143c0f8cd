using System.Numerics;
using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Input;

/// <summary>One look at the pad: the controls held now and where the left stick points (x right, y down, each -1 to 1).</summary>
/// <remarks>The set itself, not an interface on it, so that reading it each frame makes no enumerator.</remarks>
internal readonly record struct PadReading(HashSet<PadButton> Held, Vector2 Stick)
{
    public static readonly PadReading None = new(new HashSet<PadButton>(), Vector2.Zero);
}
