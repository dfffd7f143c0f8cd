namespace EmojiEras.Platform;

/// <summary>
/// Which of the 32 collision layers meet: a pair of colliders on layers that do not meet is never tested
/// and never touches. Every pair of layers meets until the scene says otherwise.
/// </summary>
public sealed class CollisionLayers
{
    public const int Count = 32;

    private readonly uint[] _meets = Enumerable.Repeat(uint.MaxValue, Count).ToArray();

    internal long Version { get; private set; }

    public bool Meet(int a, int b) => (_meets[Check(a)] & (1u << Check(b))) != 0;

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> meet, both ways.</summary>
    public void SetMeet(int a, int b, bool meet)
    {
        if (Meet(a, b) == meet)
        {
            return;
        }

        Set(a, b, meet);
        Set(b, a, meet);
        Version++;
    }

    private void Set(int layer, int other, bool meet)
    {
        if (meet)
        {
            _meets[layer] |= 1u << other;
        }
        else
        {
            _meets[layer] &= ~(1u << other);
        }
    }

    private static int Check(int layer) =>
        layer is >= 0 and < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {Count - 1}.");
}
