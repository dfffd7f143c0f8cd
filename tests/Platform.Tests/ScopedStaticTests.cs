/*
 * Tests where a ScopedStatic keeps its value: one per scope once StaticScope.Enter has been
 * called, and one for the whole process otherwise. Scopes are entered inside Task.Run, so they
 * follow that task's flow and the test's own code stays outside them.
 */
namespace EmojiEras.Platform.Tests;

public class ScopedStaticTests
{
    [Fact]
    public async Task OutsideEveryScopeTheWholeProcessSharesOneValueUntilItIsReset()
    {
        var slot = new ScopedStatic<string>("initial");

        await Task.Run(() => slot.Value = "set on another thread");

        Assert.Equal("set on another thread", slot.Value);
        slot.Reset();
        Assert.Equal("initial", slot.Value);
    }

    [Fact]
    public async Task AScopeStartsFromTheInitialValueKeepsItsWritesAndHandsThemToTheTasksItStarts()
    {
        var slot = new ScopedStatic<string>("initial");
        slot.Value = "the process's";

        var (inside, seenByTask, outside) = await Task.Run(async () =>
        {
            StaticScope.Enter();
            var first = slot.Value;
            slot.Value = "the scope's";
            var task = await Task.Run(() => slot.Value);
            // Read while the scope is still in force, to show that its write left the process's
            // value alone.
            return (first, task, OutsideEveryScope(() => slot.Value));
        });

        Assert.Equal(("initial", "the scope's", "the process's"), (inside, seenByTask, outside));
        Assert.Equal("the process's", slot.Value);
    }

    [Fact]
    public async Task ScopesSideBySideNeverSeeEachOthersValues()
    {
        var slot = new ScopedStatic<string>("none");
        // Holds each task until both have written. Without it one could read its value before the
        // other had set its own, and a shared slot would go unnoticed.
        using var bothSet = new Barrier(2);

        string Run(string mine)
        {
            StaticScope.Enter();
            slot.Value = mine;
            bothSet.SignalAndWait();
            return slot.Value;
        }

        var seen = await Task.WhenAll(Task.Run(() => Run("first")), Task.Run(() => Run("second")));

        Assert.Equal(["first", "second"], seen);
        Assert.Equal("none", slot.Value);
    }

    // A thread started with the flow suppressed carries no scope, whatever its starter was in.
    private static T OutsideEveryScope<T>(Func<T> read)
    {
        var result = default(T)!;
        // Only the start of the thread needs the flow suppressed. The join comes before the result
        // is read, so the write is finished and visible.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => result = read());
            thread.Start();
            thread.Join();
        }

        return result;
    }
}
