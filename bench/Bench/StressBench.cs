using System.Diagnostics;
using System.Numerics;
using EmojiEras.Desktop;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Items;
using Items.LineSystem;
using Raylib_cs;
using Scenes;

namespace EmojiEras.Bench;

/// <summary>
/// The play field under load: N free items made by the game's own spawner and item template, spread over
/// the field with their merge lines on, stepped and drawn frame after frame. In a window, a plain raylib loop
/// then draws the same tiles, icons, labels and lines in the same window, so the two figures share the
/// machine's mood of the moment.
/// </summary>
internal static class StressBench
{
    private const float DeltaTime = 1f / 60f;
    private const int Warmup = 120;
    private const int QuietFrames = 60;

    // A field that never settles is timed anyway after this long, and says so by its components made per frame.
    internal const int MaxSettle = 1200;
    private const int Width = 540;
    private const int Height = 960;
    // When each stage of the frame ended (the bench's own tick runs last in each), and the sums between them.
    private static readonly long[] PhaseMarks = new long[Enum.GetValues<FramePhase>().Length];
    /// <summary>
    /// One slot more than there are phases: the last collects the time between the final phase's
    /// mark and the end of the step.
    /// </summary>
    private static readonly double[] PhaseTotals = new double[PhaseMarks.Length + 1];

    // The bench window is unscaled: its list is drawn as laid out.
    private static readonly WindowScale Unscaled = new();

    public static int Run(string[] args)
    {
        if (!StressOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"error: {error}; usage: stress N [--headless] [--frames F] [--moving K] [--allocations] [--screenshot PATH]");
            return 2;
        }

        using var probe = options.Allocations ? new AllocationProbe() : null;
        var result = Measure(options);
        result.Print(Console.Out);
        if (probe is not null)
        {
            Console.WriteLine("  allocation samples (one per 100 KB), by type:");
            foreach (var (type, samples) in probe.Top(12))
            {
                Console.WriteLine($"    {samples,6} {type}");
            }
        }

        return 0;
    }

    /// <summary>Runs one measurement; the sweep calls this for each N.</summary>
    public static StressResult Measure(StressOptions options)
    {
        if (options.Headless)
        {
            return MeasureGame(options, window: null);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "stress");
        try
        {
            using var window = new BenchWindow();
            var result = MeasureGame(options, window);
            result.Raw = MeasureRaw(options, window, result);
            result.LikeForLike = MeasureLikeForLike(options, window.LikeForLike(result.Commands), result.Background);
            return result;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static StressResult MeasureGame(StressOptions options, BenchWindow? window)
    {
        var engine = new Engine(new EngineOptions { Seed = 7, Log = _ => { } });
        engine.Screen.Width = Width;
        engine.Screen.Height = Height;
        if (window is not null)
        {
            engine.Pictures = new RaylibPictureReader();
        }

        GameScenes.Start(engine);
        var spawner = WaitForField(engine);
        var items = Spread(engine, spawner, options.Items);
        var moving = items.Take(options.Moving).Select(item => (item, origin: item.Transform.Position)).ToArray();
        using var renderer = window?.Renderer(engine);
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            engine.AddPhase(phase, _ => PhaseMarks[(int)phase] = Stopwatch.GetTimestamp());
        }

        var frame = Settle(engine, f => OneFrame(engine, renderer, moving, f, out _, out _, out _));
        if (renderer is not null && options.Screenshot is { } path)
        {
            Picture(engine, renderer, path);
        }

        var logic = new double[options.Frames];
        var draw = new double[options.Frames];
        var swap = new double[options.Frames];
        Array.Clear(PhaseTotals);
        var created = engine.Lifecycle.CreatedCount;

        // Read before the bytes are counted, as reading it makes objects of its own.
        var cpu = ProcessorTime();
        var main = ThreadClock.Now();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        AllocationProbe.Recording = true;
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < options.Frames; i++, frame++)
        {
            OneFrame(engine, renderer, moving, frame, out logic[i], out draw[i], out swap[i]);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        AllocationProbe.Recording = false;
        cpu = ProcessorTime() - cpu;
        main = ThreadClock.Now() - main;
        return new StressResult(options)
        {
            Logic = logic,
            Draw = draw,
            Swap = swap,
            MainThreadPerFrame = main.TotalMilliseconds / options.Frames,
            BytesPerFrame = bytes / (double)options.Frames,
            CpuPerFrame = cpu.TotalMilliseconds / options.Frames,
            Collections = GC.CollectionCount(0) - collections,
            CreatedPerFrame = (engine.Lifecycle.CreatedCount - created) / (double)options.Frames,
            Stages = [.. PhaseTotals.Select(total => total / options.Frames)],
            Lines = LineEnds(engine).Length,
            Contacts = engine.Physics.ContactCount,
            Tiles = items.Select(item => ScreenOf(engine, item)).ToArray(),
            LineEnds = LineEnds(engine),
            Commands = RawDrawList.Snapshot(engine.DrawList),
            Background = engine.DrawList.Background,
            Labels = renderer?.LabelsLastFrame ?? default,
        };
    }

    private static void OneFrame(Engine engine, DrawListRenderer? renderer, (Item Item, Vector3 Origin)[] moving, int frame, out double logic, out double draw, out double swap)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < moving.Length; i++)
        {
            // A slow circle, as a finger drawing loops over the field.
            var angle = (frame * 0.05f) + i;
            moving[i].Item.Transform.Position = moving[i].Origin + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.6f;
        }

        engine.Step(DeltaTime);
        var stepped = Stopwatch.GetTimestamp();
        var previous = start;
        for (var p = 0; p < PhaseMarks.Length; p++)
        {
            PhaseTotals[p] += Stopwatch.GetElapsedTime(previous, PhaseMarks[p]).TotalMilliseconds;
            previous = PhaseMarks[p];
        }

        PhaseTotals[^1] += Stopwatch.GetElapsedTime(previous, stepped).TotalMilliseconds;
        logic = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
        draw = 0;
        swap = 0;
        if (renderer is null)
        {
            return;
        }

        Raylib.BeginDrawing();
        renderer.Draw(engine.DrawList, Unscaled);
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        draw = Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds;
        swap = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
    }

    // The settled field as the timed frames draw it, to see what is measured.
    private static void Picture(Engine engine, DrawListRenderer renderer, string path)
    {
        Raylib.BeginDrawing();
        renderer.Draw(engine.DrawList, Unscaled);
        if (!Screenshot.Save(path))
        {
            Console.Error.WriteLine($"warning: could not write the screenshot '{path}'");
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Steps frames until the field has settled, no component made for <see cref="QuietFrames"/> frames in a
    /// row (the pop-ins, the first choices of lines), and for at least <see cref="Warmup"/>, so the JIT has
    /// done its work; returns the next frame's number.
    /// </summary>
    public static int Settle(Engine engine, Action<int> frame)
    {
        var quiet = 0;
        var number = 0;
        for (; number < MaxSettle && (number < Warmup || quiet < QuietFrames); number++)
        {
            var made = engine.Lifecycle.CreatedCount;
            frame(number);
            quiet = engine.Lifecycle.CreatedCount == made ? quiet + 1 : 0;
        }

        return number;
    }

    // The first scene hands over to the play screen within a few frames.
    public static ItemSpawner WaitForField(Engine engine)
    {
        for (var i = 0; i < 30; i++)
        {
            engine.Step(DeltaTime);
            if (engine.FindAll<ItemSpawner>() is [var spawner] && spawner.ButtonEmojis.Count > 0)
            {
                return spawner;
            }
        }

        throw new InvalidOperationException("The play screen did not open.");
    }

    public static List<Item> Spread(Engine engine, ItemSpawner spawner, int count)
    {
        var zone = ((EmojiEras.Platform.UI.RectTransform)spawner._gameZone).GetWorldCorners();
        var min = Vector3.Min(zone[0], zone[2]);
        var max = Vector3.Max(zone[0], zone[2]);
        var random = new Random(11);
        var emojis = spawner.ButtonEmojis;
        var items = new List<Item>(count);
        for (var i = 0; i < count; i++)
        {
            spawner.CreateNewItem(emojis[i % emojis.Count], true);
            var item = spawner.NewItem!;
            item.Transform.Position = new Vector3(
                min.X + ((max.X - min.X) * random.NextSingle()),
                min.Y + ((max.Y - min.Y) * random.NextSingle()),
                item.Transform.Position.Z);
            item.SaveLastPosition();
            items.Add(item);
        }

        engine.Step(DeltaTime);
        return items;
    }

    /// <summary>
    /// An item without a sprite gets an empty source rectangle.
    /// </summary>
    private static RawTile ScreenOf(Engine engine, Item item) =>
        new(engine.MainCamera!.WorldToScreen(item.Transform.Position), item._text.Value, item._icon.Sprite?.Rect ?? default);

    private static (Vector2 From, Vector2 To)[] LineEnds(Engine engine) =>
        [
            .. engine.DrawList.Commands.Where(c => c.Kind == DrawKind.Line).Select(c => (c.From, c.To)),
            .. engine.DrawList.Commands.Where(c => c.Kind == DrawKind.Lines).SelectMany(c => c.Segments.ToArray()).Select(s => (s.From, s.To)),
        ];

    // The game's own frame, every command drawn by a plain raylib call, in the same window.
    private static StressResult MeasureLikeForLike(StressOptions options, RawDrawList raw, EmojiEras.Platform.Color background) =>
        MeasureFrames(options, () => raw.Draw(background));

    // The same tiles and lines with nothing but raylib: the floor the game's frame is measured against.
    private static StressResult MeasureRaw(StressOptions options, BenchWindow window, StressResult game)
    {
        var tiles = game.Tiles;
        var lines = game.LineEnds;
        return MeasureFrames(options, () => window.DrawRaw(tiles, lines));
    }

    // Times each frame's draw and swap apart; the draw is handed over once, so the loop itself makes nothing.
    private static StressResult MeasureFrames(StressOptions options, Action drawFrame)
    {
        var logic = new double[options.Frames];
        var draw = new double[options.Frames];
        var swap = new double[options.Frames];
        var cpu = TimeSpan.Zero;
        var main = TimeSpan.Zero;
        for (var frame = -Warmup; frame < options.Frames; frame++)
        {
            if (frame == 0)
            {
                cpu = ProcessorTime();
                main = ThreadClock.Now();
            }

            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            drawFrame();
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (frame >= 0)
            {
                draw[frame] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
                swap[frame] = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
            }
        }

        cpu = ProcessorTime() - cpu;
        main = ThreadClock.Now() - main;
        return new StressResult(options)
        {
            Logic = logic,
            Draw = draw,
            Swap = swap,
            CpuPerFrame = cpu.TotalMilliseconds / options.Frames,
            MainThreadPerFrame = main.TotalMilliseconds / options.Frames,
        };
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
