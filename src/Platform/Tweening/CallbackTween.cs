namespace EmojiEras.Platform.Tweening;

/// <summary>A sequence's call at one moment: a tween of no length that only completes.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback)
        : base(0f)
    {
        Completed = callback;
    }

    private protected override void OnStart()
    {
    }

    private protected override void Apply(int cycles, float eased)
    {
    }
}
