using System.Globalization;
using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Bench;

/// <summary>The figures of one stress run, game or raw loop, and how they print.</summary>
internal sealed class StressResult(StressOptions options)
{
    public StressOptions Options { get; } = options;

    public double[] Logic { get; init; } = [];

    public double[] Draw { get; init; } = [];

    public double[] Swap { get; init; } = [];

    public double BytesPerFrame { get; init; }

    /// <summary>
    /// Processor time the whole process spent a measured frame, the rasteriser's threads included: on a
    /// shared machine, waiting for a core stretches the wall clock but not this.
    /// </summary>
    public double CpuPerFrame { get; init; }

    /// <summary>
    /// Processor time of the drawing thread alone a measured frame (logic, building and handing over the
    /// draw list, waiting on nothing): with cores to spare the frame takes at least this long.
    /// </summary>
    public double MainThreadPerFrame { get; init; }

    public int Collections { get; init; }

    public double CreatedPerFrame { get; init; }

    /// <summary>Mean milliseconds of each stage: input, pointer, physics, updates to tweens, tasks to layout, draw list, end of frame.</summary>
    public double[] Stages { get; init; } = [];

    public int Lines { get; init; }

    public int Contacts { get; init; }

    public RawTile[] Tiles { get; init; } = [];

    public (Vector2 From, Vector2 To)[] LineEnds { get; init; } = [];

    /// <summary>The tiles-alone loop: plain tiles, icons, labels and hairlines, no board, panel or shadow.</summary>
    public StressResult? Raw { get; set; }

    /// <summary>The like-for-like loop: the game's own draw list of one frame, drawn by plain raylib calls.</summary>
    public StressResult? LikeForLike { get; set; }

    /// <summary>The game's draw list as the like-for-like loop drew it.</summary>
    public DrawCommand[] Commands { get; init; } = [];

    public EmojiEras.Platform.Color Background { get; init; }

    /// <summary>How many labels the last timed frame drew, and how many of them from their cached pictures.</summary>
    public (int Labels, int FromPictures) Labels { get; init; }

    public double[] Full => [.. Logic.Select((logic, i) => logic + Draw[i] + Swap[i])];

    public void Print(TextWriter output)
    {
        var mode = Options.Headless ? "headless" : "window 540x960";
        output.WriteLine($"stress: {Options.Items} items, {Options.Moving} moving, {Options.Frames} frames, {mode}");
        output.WriteLine($"  merge lines drawn {Lines}, trigger contacts {Contacts}, components made per frame {CreatedPerFrame:F2}");
        output.WriteLine($"  managed allocation {BytesPerFrame:F0} bytes per frame, {Collections} gen-0 collections");
        if (!Options.Headless)
        {
            output.WriteLine($"  labels drawn {Labels.Labels}, from their cached pictures {Labels.FromPictures}");
        }

        output.WriteLine("                     median        p99");
        Row(output, "game logic", Logic);
        if (Stages.Length == 7)
        {
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"  logic by stage, mean ms: pointer {Stages[0] + Stages[1]:F2}, physics {Stages[2]:F2}, updates to tweens {Stages[3]:F2}, late updates and layout {Stages[4]:F2}, draw list {Stages[5]:F2}, end of frame {Stages[6]:F2}"));
        }

        if (Options.Headless)
        {
            return;
        }

        Row(output, "game draw list", Draw);
        Row(output, "game swap", Swap);
        Row(output, "game full frame", Full);
        Cpu(output, "game", this, null);
        if (Raw is not { } raw)
        {
            return;
        }

        if (LikeForLike is { } alike)
        {
            Row(output, "like-for-like draw", alike.Draw);
            Row(output, "like-for-like swap", alike.Swap);
            Row(output, "like-for-like full", alike.Full);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"  ratio game/like-for-like (median full frame) {Median(Full) / Median(alike.Full):F2}"));
            Cpu(output, "like-for-like", alike, this);
        }

        Row(output, "tiles-alone draw", raw.Draw);
        Row(output, "tiles-alone swap", raw.Swap);
        Row(output, "tiles-alone full", raw.Full);
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  ratio game/tiles alone (median full frame) {Median(Full) / Median(raw.Full):F2}"));
        Cpu(output, "tiles-alone", raw, this);
    }

    public static double Median(double[] values) => Percentile(values, 0.5);

    public static double Percentile(double[] values, double fraction) =>
        TimingSummary.Percentile(values.Order().ToArray(), fraction);

    private static void Cpu(TextWriter output, string name, StressResult result, StressResult? game) =>
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {name} processor time {result.CpuPerFrame:F3} ms a frame{(game is null ? "" : $", game/{name} {game.CpuPerFrame / result.CpuPerFrame:F2}")}; drawing thread {result.MainThreadPerFrame:F3} ms{(game is null ? "" : $", game/{name} {game.MainThreadPerFrame / result.MainThreadPerFrame:F2}")}"));

    private static void Row(TextWriter output, string name, double[] values) =>
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {name,-18} {Median(values),8:F3} ms {Percentile(values, 0.99),8:F3} ms"));
}
