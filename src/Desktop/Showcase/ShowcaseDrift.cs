/*
 * Computes each pose afresh from the clock, so the speed does not depend on the frame rate and no
 * error builds up.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace EmojiEras.Desktop.Showcase;

/// <summary>Keeps the showcase moving: the row drifts and bobs through its mask, the star turns, the fills run.</summary>
internal sealed class ShowcaseDrift : Component
{
    private const float Slot = 160f;

    internal List<RectTransform> Items { get; } = [];

    internal RectTransform? Star { get; set; }

    internal Image? Ring { get; set; }

    internal Image? Bar { get; set; }

    protected override void OnUpdate()
    {
        var time = Time.Time;
        var span = Slot * Items.Count;
        for (var i = 0; i < Items.Count; i++)
        {
            // Slots move 80 units a second and wrap at the span: with six items (960), item 0
            // starts at 80, placed at -400, and at 11 seconds wraps to 0, placed at -480.
            var x = (((i + 0.5f) * Slot) + (time * 80f)) % span;
            Items[i].AnchoredPosition = new Vector2(x - (span / 2f), MathF.Sin((time * 3f) + i) * 12f);
            Items[i].LocalRotation = MathF.Sin(time + i) * 10f;
        }

        Star?.LocalRotation = time * 30f;
        // Climbs from 0 towards 1 in about 2.9 seconds, then starts over.
        var progress = (time * 0.35f) % 1f;
        Ring?.FillAmount = progress;
        Bar?.FillAmount = progress;
    }
}
