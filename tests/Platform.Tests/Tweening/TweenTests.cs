using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

public class TweenTests
{
    private readonly TweenRunner _runner = new();
    private readonly Probe _probe = new();

    [Fact]
    public void A_tween_starts_on_the_next_tick_and_reads_its_start_value_then()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear);
        _probe.Value = 6f;

        _runner.Tick(0.25f);

        Assert.Equal(7f, _probe.Value, 5);
        Assert.Equal(0.25f, tween.Elapsed, 5);
        Assert.Equal(1f, tween.Duration);
    }

    [Fact]
    public void Without_an_ease_a_tween_eases_out_quadratically()
    {
        _probe.To(_runner, 10f, 1f);

        _runner.Tick(0.5f);

        Assert.Equal(7.5f, _probe.Value, 5);
    }

    [Fact]
    public void A_delay_holds_the_value_then_reads_the_start_and_carries_the_spare_time()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _runner.Tick(0.4f);
        Assert.Equal(0f, _probe.Value);
        Assert.Equal(0f, tween.Elapsed);

        _probe.Value = 2f;
        _runner.Tick(0.35f);

        Assert.Equal(4f, _probe.Value, 4);
        Assert.Equal(0.25f, tween.Elapsed, 4);
    }

    [Fact]
    public void A_tween_of_no_length_applies_its_end_on_the_first_tick_and_completes()
    {
        var tween = _probe.To(_runner, 10f, 0f).OnComplete(_probe.Note("done"));
        Assert.Equal(0f, _probe.Value);

        _runner.Tick(0.016f);
        _runner.Tick(0.016f);

        Assert.Equal(10f, _probe.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void The_completion_callback_runs_once_after_the_end_value_is_applied()
    {
        var seen = new List<float>();
        _probe.To(_runner, 10f, 1f).SetEase(Ease.OutElastic).OnComplete(() => seen.Add(_probe.Value));

        for (var i = 0; i < 8; i++)
        {
            _runner.Tick(0.3f);
        }

        Assert.Equal([10f], seen);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f, 20f)]
    public void Two_loops_play_in_each_mode(LoopType type, float at, float midway, float end)
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(_probe.Note("done"));

        _runner.Tick(at);
        Assert.Equal(midway, _probe.Value, 4);
        Assert.Empty(_probe.Log);

        _runner.Tick(2f - at);
        Assert.Equal(end, _probe.Value, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void An_endless_tween_never_completes()
    {
        var tween = _probe.To(_runner, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(_probe.Note("done"));

        for (var i = 0; i < 41; i++)
        {
            _runner.Tick(0.25f);
        }

        Assert.Equal(5f, _probe.Value, 4);
        Assert.True(tween.IsActive);
        Assert.Empty(_probe.Log);
    }

    [Fact]
    public void Kill_stops_where_the_tween_is_without_completing()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(_probe.Note("done"));
        _runner.Tick(0.5f);

        tween.Kill();
        _runner.Tick(1f);

        Assert.Equal(5f, _probe.Value, 4);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Empty(_probe.Log);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_even_before_the_delay_is_over()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetDelay(5f).SetLoops(3, LoopType.Incremental).OnComplete(_probe.Note("done"));
        _probe.Value = 1f;

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        _runner.Tick(1f);

        Assert.Equal(28f, _probe.Value, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void Snapping_rounds_to_whole_units()
    {
        var vector = System.Numerics.Vector3.Zero;
        _runner.To(() => vector, v => vector = v, new System.Numerics.Vector3(10f, 3f, 0f), 1f).SetEase(Ease.Linear).SetSnapping(true);

        _runner.Tick(0.34f);

        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 0f), vector);
    }

    [Fact]
    public void Colours_tween_per_channel()
    {
        var colour = new Color(0f, 0f, 0f, 1f);
        _runner.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _runner.Tick(0.5f);

        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    [Fact]
    public void Two_tweens_on_one_property_both_run_the_later_applied_last()
    {
        var first = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(_probe.Note("first"));
        var second = _probe.To(_runner, 20f, 2f).SetEase(Ease.Linear).OnComplete(_probe.Note("second"));

        // The second starts from what the first has just set in the same tick: 5.
        _runner.Tick(0.5f);
        Assert.Equal(8.75f, _probe.Value, 4);

        _runner.Tick(0.5f);
        Assert.True(first.IsComplete);
        Assert.Equal(12.5f, _probe.Value, 4);

        _runner.Tick(1f);
        Assert.True(second.IsComplete);
        Assert.Equal(20f, _probe.Value);
        Assert.Equal(["first", "second"], _probe.Log);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_on_the_next_tick()
    {
        var other = new Probe();
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => other.To(_runner, 10f, 1f).SetEase(Ease.Linear));

        _runner.Tick(0.5f);
        Assert.Equal(0f, other.Value);

        _runner.Tick(0.5f);
        Assert.Equal(5f, other.Value, 4);
    }

    [Fact]
    public void A_callback_may_kill_a_tween_that_has_not_run_yet_this_tick()
    {
        var other = new Probe();
        Tween? victim = null;
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => victim!.Kill());
        victim = other.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(other.Note("done"));

        _runner.Tick(0.5f);
        _runner.Tick(1f);

        Assert.Equal(0f, other.Value);
        Assert.False(victim.IsActive);
        Assert.Empty(other.Log);
    }

    [Fact]
    public void A_throwing_callback_reaches_the_caller_after_the_other_tweens_ran()
    {
        var other = new Probe();
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.To(_runner, 10f, 2f).SetEase(Ease.Linear);

        var error = Assert.Throws<InvalidOperationException>(() => _runner.Tick(0.5f));
        Assert.Equal("boom", error.Message);
        Assert.Equal(2.5f, other.Value, 4);

        _runner.Tick(0.5f);
        Assert.Equal(5f, other.Value, 4);
    }

    [Fact]
    public void Several_throwing_callbacks_in_one_tick_all_reach_the_caller()
    {
        _probe.To(_runner, 1f, 0f).OnComplete(() => throw new InvalidOperationException("one"));
        _probe.To(_runner, 1f, 0f).OnComplete(() => throw new InvalidOperationException("two"));

        var error = Assert.Throws<AggregateException>(() => _runner.Tick(0.1f));

        Assert.Equal(["one", "two"], error.InnerExceptions.Select(e => e.Message));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Loops_count_plays(int loops)
    {
        var tween = _probe.To(_runner, 1f, 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(loops));
    }
}
