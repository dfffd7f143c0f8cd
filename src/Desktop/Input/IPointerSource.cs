using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Input;

/// <summary>Where the frame's pointer comes from: the real mouse, or a replayed script.</summary>
internal interface IPointerSource
{
    void Apply(PointerState pointer, int frame);
}
