using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

/// <summary>A float to tween, with a log of the callbacks that fired, in order.</summary>
internal sealed class Probe
{
    public float Value { get; set; }

    public List<string> Log { get; } = [];

    public Tween To(TweenRunner runner, float end, float duration) =>
        runner.To(() => Value, v => Value = v, end, duration);

    public Action Note(string entry) => () => Log.Add(entry);
}
