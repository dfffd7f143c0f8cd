/*
 * Turns rows of measurements into a line chart and exports it as an image. Write opens a hidden
 * raylib window, since drawing needs a graphics context, lets Draw paint into a render texture,
 * and reads that back for the export. Raylib handles one window at a time, so no other may be open
 * during the call. The rows must not be empty and should come in ascending item order, because the
 * curves join them as given.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace EmojiEras.Bench;

/// <summary>Draws frame time against item count (game, raw loop, game logic) into a PNG, off screen, with raylib.</summary>
internal static class FramePlot
{
    private const int Width = 900;
    private const int Height = 560;
    private const int Left = 80;
    private const int Right = 30;
    private const int Top = 50;
    private const int Bottom = 60;
    private static readonly Color Ink = new(40, 36, 52, 255);
    private static readonly Color Grid = new(220, 216, 230, 255);
    /// <summary>
    /// Draw takes curve, dots and legend entry from this table, so a new series needs only a new
    /// entry here, unless its values can exceed the maximum that Draw scales to.
    /// </summary>
    private static readonly (string Name, Color Colour, Func<PlotRow, double> Value)[] Series =
    [
        ("game, full frame", new Color(124, 77, 255, 255), row => row.GameMs),
        ("raw raylib loop", new Color(255, 140, 50, 255), row => row.RawMs),
        ("game logic only", new Color(60, 170, 120, 255), row => row.LogicMs),
    ];

    public static void Write(string path, IReadOnlyList<PlotRow> rows)
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "plot");
        try
        {
            var target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.BeginTextureMode(target);
            Draw(rows);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // The texture is read back bottom row first, so without the flip the chart would come
            // out upside down.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Draw(IReadOnlyList<PlotRow> rows)
    {
        Raylib.ClearBackground(Color.White);
        var maxItems = rows.Max(row => row.Items);
        var maxMs = NiceCeiling(rows.Max(row => Math.Max(row.GameMs, row.RawMs)));
        // Screen y grows downwards, so the time is subtracted from the bottom edge. The plot area
        // is 790 by 450 pixels: half the largest item count lands at x = 475, half the top time at
        // y = 275. The largest item count must be above zero.
        Vector2 At(double items, double ms) => new(
            Left + (float)(items / maxItems * (Width - Left - Right)),
            Height - Bottom - (float)(ms / maxMs * (Height - Top - Bottom)));

        for (var step = 0; step <= 5; step++)
        {
            var ms = maxMs * step / 5;
            var y = At(0, ms).Y;
            Raylib.DrawLine(Left, (int)y, Width - Right, (int)y, Grid);
            Raylib.DrawText(Format(ms), 10, (int)y - 8, 16, Ink);
        }

        foreach (var row in rows)
        {
            var x = At(row.Items, 0).X;
            Raylib.DrawText(row.Items.ToString(CultureInfo.InvariantCulture), (int)x - 12, Height - Bottom + 8, 16, Ink);
        }

        Raylib.DrawLine(Left, Height - Bottom, Width - Right, Height - Bottom, Ink);
        Raylib.DrawLine(Left, Top, Left, Height - Bottom, Ink);
        Raylib.DrawText("median frame time (ms) against free items on the field, 540 x 960 window", Left, 16, 18, Ink);
        Raylib.DrawText("items", (Width / 2) - 20, Height - 28, 16, Ink);
        for (var s = 0; s < Series.Length; s++)
        {
            var (name, colour, value) = Series[s];
            // Starts at the second row, as a segment needs two ends; a single row shows only its
            // dots.
            for (var i = 1; i < rows.Count; i++)
            {
                Raylib.DrawLineEx(At(rows[i - 1].Items, value(rows[i - 1])), At(rows[i].Items, value(rows[i])), 3f, colour);
            }

            foreach (var row in rows)
            {
                Raylib.DrawCircleV(At(row.Items, value(row)), 4f, colour);
            }

            Raylib.DrawRectangle(Left + 20, Top + 10 + (s * 24), 18, 12, colour);
            Raylib.DrawText(name, Left + 46, Top + 8 + (s * 24), 16, Ink);
        }
    }

    /// <summary>
    /// Rounds up to 1, 2, 2.5, 5 or 10 times a power of ten: 13 has magnitude 10 and becomes 20.
    /// The lower bound inside the logarithm keeps it finite for zero, so the axis still has some
    /// height.
    /// </summary>
    private static double NiceCeiling(double value)
    {
        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(Math.Max(value, 1e-3))));
        foreach (var factor in new[] { 1, 2, 2.5, 5, 10 })
        {
            if (factor * magnitude >= value)
            {
                return factor * magnitude;
            }
        }

        return 10 * magnitude;
    }

    private static string Format(double ms) => ms.ToString(ms < 10 ? "0.#" : "0", CultureInfo.InvariantCulture);
}
