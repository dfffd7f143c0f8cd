using Content;
using EmojiEras.Platform;

namespace Modes;

/// <summary>Gives every finished level its stars, campaign and replay alike, and keeps the best.</summary>
public sealed class StarKeeper : Component
{
    internal PlayRecorder _recorder = null!;
    internal Levels _levels = null!;
    internal RulesOfMerge _rules = null!;

    /// <summary>The stars for <paramref name="tries"/> drops in the level, and whether they beat the kept best.</summary>
    public (int Stars, bool Best) Award(int level, int tries)
    {
        var stars = Stars.For(tries, _levels, _rules, level);
        return (stars, StarStore.Keep(level, stars));
    }

    public int? Fewest(int level) => Stars.Fewest(_levels, _rules, level);

    protected override void OnCreate() => _recorder.LevelFinished += OnLevelFinished;

    protected override void OnDestroy() => _recorder.LevelFinished -= OnLevelFinished;

    private void OnLevelFinished(int level, int tries) => Award(level, tries);
}
