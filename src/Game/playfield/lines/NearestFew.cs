namespace Items.LineSystem;

/// <summary>
/// Picks the few nearest of the things in an item's reach. Those already shown are favoured by a margin,
/// so two items at about the same distance do not swap their lines back and forth as things move.
/// </summary>
internal static class NearestFew
{
    /// <summary>A newcomer takes a shown one's place only when it is this share nearer.</summary>
    public const float Margin = 0.15f;

    private const float ShownFactor = (1f - Margin) * (1f - Margin);

    /// <summary>
    /// Writes into <paramref name="chosen"/> the indices of the nearest candidates, nearest first, at most
    /// its length, and returns how many it wrote.
    /// </summary>
    /// <param name="squaredDistances">Each candidate's squared distance.</param>
    /// <param name="shown">Whether each candidate has a line now.</param>
    public static int Choose(ReadOnlySpan<float> squaredDistances, ReadOnlySpan<bool> shown, Span<int> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        for (var i = 0; i < squaredDistances.Length; i++)
        {
            var score = shown[i] ? squaredDistances[i] * ShownFactor : squaredDistances[i];
            if (count == chosen.Length && score >= scores[count - 1])
            {
                continue;
            }

            // Insertion into a handful of places: the lists are never longer than three.
            var place = Math.Min(count, chosen.Length - 1);
            while (place > 0 && scores[place - 1] > score)
            {
                scores[place] = scores[place - 1];
                chosen[place] = chosen[place - 1];
                place--;
            }

            scores[place] = score;
            chosen[place] = i;
            count = Math.Min(count + 1, chosen.Length);
        }

        return count;
    }
}
