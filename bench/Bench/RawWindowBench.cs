using System.Globalization;
using Content;
using Raylib_cs;

namespace EmojiEras.Bench;

/// <summary>
/// The floor for start-up and memory: a plain raylib window that loads the emoji atlas and draws it for a
/// number of frames, then closes. Run it and the game under `/usr/bin/time` the same way to compare.
/// </summary>
internal static class RawWindowBench
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "raw");
        var atlas = Raylib.LoadTexture(Path.Combine(ContentLoader.AssetsDirectory, "emoji", "atlas.png"));
        for (var frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.White);
            Raylib.DrawTexture(atlas, 0, 0, Color.White);
            Raylib.EndDrawing();
        }

        Raylib.UnloadTexture(atlas);
        Raylib.CloseWindow();
        return 0;
    }
}
