/*
 * Counts a click, shown on the label and heard as a sound, when a press begun over the body is
 * also released over it, with _pressed carrying the press from frame to frame.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.UI;

namespace EmojiEras.Desktop.Showcase;

/// <summary>Lights up under the pointer, sinks while pressed, and counts the clicks that end on it.</summary>
internal sealed class ShowcaseButton : Component
{
    private static readonly Color Idle = Color.FromHex("#7a66d8");
    private static readonly Color Over = Color.FromHex("#8f7bea");
    private static readonly Color Held = Color.FromHex("#5d4bc0");

    private bool _pressed;
    private int _clicks;

    internal Image Body { get; set; } = null!;

    internal Text Label { get; set; } = null!;

    internal IAudioVoice Voice { get; set; } = null!;

    internal AudioClip Sound { get; set; } = null!;

    protected override void OnUpdate()
    {
        var pointer = Engine.Pointer;
        // The body counts wherever it stands among the hits, so a graphic lying over it does not
        // block the click.
        var over = Engine.RaycastUI(pointer.Position).Any(hit => hit.Graphic == Body);
        _pressed |= pointer.WentDown && over;
        if (pointer.WentUp)
        {
            Release(over);
        }

        // Release has already cleared the flag, so the button springs back in the frame of the
        // release; dragging off while holding keeps it sunk.
        var held = _pressed && pointer.Held;
        Body.Color = held ? Held : over ? Over : Idle;
        Transform.LocalScale = new(held ? 0.95f : 1f, held ? 0.95f : 1f, 1f);
        Label.Value = _clicks == 0 ? "Play" : $"Merged {_clicks}×";
    }

    private void Release(bool over)
    {
        if (_pressed && over)
        {
            _clicks++;
            Voice.Play(Sound, 1f, loop: false);
        }

        _pressed = false;
    }
}
