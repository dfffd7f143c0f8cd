/*
 * Checks how solved daily puzzles build a streak, at two depths. Two tests feed dates straight
 * into a bare DailyRecord and read the streak back. The third plays through a whole game: it fixes
 * the clock, opens the daily, skips it to its end, then looks at the saved record, the campaign's
 * values in the store, the clipboard and the field after going back.
 */
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Clipboard;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class DailyRecordTests : StaticsReset
{
    // Days solved, as offsets from the first, and the streak that stands after each.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 3 }, new[] { 1, 2, 1 })]
    [InlineData(new[] { 0, 1, 1 }, new[] { 1, 2, 2 })]
    [InlineData(new[] { 0, 1, 2, 0, 1, 3 }, new[] { 1, 2, 3, 3, 3, 4 })]
    [InlineData(new[] { 5, 2, 6 }, new[] { 1, 1, 2 })]
    public void ADayAfterTheLastGrowsTheStreakAMissedDayEndsItAndAClockSetBackPaysNothing(int[] days, int[] streaks)
    {
        // One record takes the whole row, so each day is judged against those before it. In 0, 1,
        // 2, 0, 1, 3 the two steps back leave the streak at 3, and day 3 still follows day 2 and
        // makes it 4.
        var record = new DailyRecord();
        var start = new DateOnly(2027, 3, 1);

        // Select is lazy, so the days are solved while Assert.Equal walks the sequence, each
        // streak being read right after its own solve. Walking it a second time would solve the
        // days again on the same record.
        var seen = days.Select(day =>
        {
            record.Solve(start.AddDays(day), 3, 5);
            return record.Streak;
        });

        Assert.Equal(streaks, seen);
    }

    [Fact]
    public void AStreakShowsAsEndedOnceADayIsMissed()
    {
        var record = new DailyRecord();
        var day = new DateOnly(2027, 3, 1);
        record.Solve(day, 2, 9);
        record.Solve(day.AddDays(1), 2, 9);

        // With 1 and 2 March solved, the 2 still stands on 3 March, when the next puzzle can yet
        // be solved, and reads 0 on 4 March.
        Assert.Equal((2, 2, 0), (record.StreakOn(day.AddDays(1)), record.StreakOn(day.AddDays(2)), record.StreakOn(day.AddDays(3))));
    }

    [Fact]
    public void ASolvedDailyIsKeptWithItsStreakPaysNothingToTheCampaignAndCopiesASpoilerFreeLine()
    {
        var store = MainSceneDriver.StoreAt(5);
        store.SetInt("iq", 20);
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        var daily = game.Single<DailyGame>();
        // The clock is set before the puzzle is asked for, so the goals compared below belong to
        // the same day as the one played.
        daily._utcNow = () => new DateTime(2027, 3, 2, 23, 30, 0, DateTimeKind.Utc);
        var puzzle = daily.Puzzle();

        daily.Play();
        game.Run(0.5f);
        Assert.Equal(DailyGame.Key, game.Single<LevelPresenter>().LevelOnField);
        game.Single<LevelPresenter>().SkipLevel();
        game.Run(2f);

        var record = DailyRecord.Load();
        Assert.Equal((new DateOnly(2027, 3, 2), 1), (record.Last!.Value, record.Streak));
        Assert.Equal((5, 20), (store.GetInt("level"), store.GetInt("iq")));
        var session = game.Single<ReplaySession>();
        game.Click(session._copy);
        var line = Assert.IsType<HeldClipboard>(game.Engine.Clipboard).Text!;
        Assert.StartsWith("Emoji Eras daily 2027-03-02: ★★★", line, StringComparison.Ordinal);
        Assert.All(puzzle.Goals, goal => Assert.DoesNotContain(goal.ToString(), line, StringComparison.Ordinal));

        game.Click(session._back);
        game.Run(0.5f);
        Assert.Equal(5, game.Single<LevelPresenter>().LevelOnField);
    }
}
