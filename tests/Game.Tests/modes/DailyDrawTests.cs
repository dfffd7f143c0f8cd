using Content;
using EmojiEras.Platform;
using Modes;
using Scenes;

namespace EmojiEras.Game.Tests.Modes;

[TakesSeconds]
public sealed class DailyDrawTests
{
    private static readonly GameContent Content = GameScenes.LoadContent(new Engine(new EngineOptions()));

    [Fact]
    public void ADateAlwaysDrawsTheSamePuzzleAndNeighbouringDatesDiffer()
    {
        var day = new DateOnly(2027, 1, 3);

        var first = DailyDraw.For(day, Content.Levels, Content.RulesOfMerge);
        var again = DailyDraw.For(day, Content.Levels, Content.RulesOfMerge);
        var next = DailyDraw.For(day.AddDays(1), Content.Levels, Content.RulesOfMerge);

        Assert.Equal(first.Goals, again.Goals);
        Assert.Equal(first.Buttons, again.Buttons);
        Assert.NotEqual(first.Goals, next.Goals);
    }

    // A year of puzzles: each one the solver can finish from its own buttons, with three goals in the
    // week and four at its end, and the weekend harder on the whole than the start of the week.
    [Fact]
    public void EveryPuzzleOfAYearIsSolvableAndTheWeekGrowsHarder()
    {
        // Each day is drawn and solved on its own, so the year is worked out on every core at once.
        var days = Enumerable.Range(0, 365).Select(i => new DateOnly(2027, 1, 1).AddDays(i)).ToList();
        var solved = days.AsParallel().AsOrdered().Select(day =>
        {
            var puzzle = DailyDraw.For(day, Content.Levels, Content.RulesOfMerge);
            return (Puzzle: puzzle, Figures: LevelSolver.Solve([.. puzzle.Buttons], [.. puzzle.Available], puzzle.Goals, Content.RulesOfMerge));
        }).ToList();
        var puzzles = solved.Select(day => day.Puzzle).ToList();

        Assert.All(solved, day =>
        {
            var (p, figures) = day;
            Assert.True(figures is not null, $"{p.Date}: {string.Join(", ", p.Goals)} cannot be made");
            Assert.Equal(figures!.Merges, p.Fewest);
            Assert.Equal(DailyDraw.Weekday(p.Date) >= 4 ? 4 : 3, p.Goals.Count);
            Assert.Equal(p.Goals.Count, p.Goals.Distinct().Count());
            Assert.DoesNotContain(p.Goals, p.Buttons.Contains);
        });
        var monday = puzzles.Where(p => DailyDraw.Weekday(p.Date) == 0).Average(p => p.Fewest);
        var sunday = puzzles.Where(p => DailyDraw.Weekday(p.Date) == 6).Average(p => p.Fewest);
        Assert.True(sunday > monday * 1.3, $"Sunday takes {sunday:0.0} merges on average, Monday {monday:0.0}");
        Assert.True(puzzles.Select(p => string.Join(",", p.Goals)).Distinct().Count() > 300, "the year repeats itself");
    }

    [Fact]
    public void TheRandomSourceGivesTheSameNumbersForTheSameSeed()
    {
        var a = new DailyRandom(42);
        var b = new DailyRandom(42);

        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.NextRaw()), Enumerable.Range(0, 5).Select(_ => b.NextRaw()));
        // The published first output of this generator for seed 0.
        Assert.Equal(0xE220A8397B1DCDAFUL, new DailyRandom(0).NextRaw());
    }
}
