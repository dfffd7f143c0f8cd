using System.Numerics;

namespace EmojiEras.Platform.Tweening;

/// <summary>
/// Shakes a local scale about the value it had at the start, in the x-y plane (depth scale means nothing
/// in a flat scene), and always comes to rest exactly on that value.
/// </summary>
internal sealed class ScaleShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly float _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3 _start;
    private Vector2[] _offsets = [];

    public ScaleShakeTween(Transform transform, float duration, float strength, int vibrato, float randomness, bool fadeOut)
        : base(duration)
    {
        _transform = transform;
        _strength = strength;
        _vibrato = vibrato;
        _randomness = randomness;
        _fadeOut = fadeOut;
    }

    // The shake's turning points are drawn once, at the start, from the engine's random source so that a
    // seeded run shakes the same way every time.
    private protected override void OnStart()
    {
        _start = _transform.LocalScale;
        var count = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        var amplitude = _strength * (MathF.Abs(_start.X) + MathF.Abs(_start.Y)) / 2f;
        var random = _transform.SceneObject.Engine.Random;
        var angle = random.Range(0f, 360f);
        _offsets = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var fade = _fadeOut ? (float)(count - i) / count : 1f;
            var radians = angle * (MathF.PI / 180f);
            _offsets[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (amplitude * fade);

            // Each swing heads back across the rest point, turned by up to the randomness either way.
            angle += 180f + random.Range(-_randomness, _randomness);
        }
    }

    private protected override void Apply(int cycles, float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            _transform.LocalScale = _start;
            return;
        }

        // The path runs rest, each turning point in turn, rest again: one more leg than turning points.
        var legs = _offsets.Length + 1;
        var along = eased * legs;
        var leg = Math.Min((int)along, legs - 1);
        var from = leg == 0 ? Vector2.Zero : _offsets[leg - 1];
        var to = leg == _offsets.Length ? Vector2.Zero : _offsets[leg];
        var offset = Vector2.Lerp(from, to, along - leg);
        _transform.LocalScale = _start + new Vector3(offset, 0f);
    }
}
