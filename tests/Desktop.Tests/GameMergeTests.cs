using System.Globalization;
using System.Text.Json;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>The first level played with real mouse events through the backend's pointer seam.</summary>
[TakesSeconds]
public sealed class GameMergeTests : IDisposable
{
    // The first level's buttons in the 540 × 960 window: Water, Sky, Fire in the panel's top row.
    private const string Water = "165 625";
    private const string Fire = "375 625";

    // Drops land above the board's middle, clear of the Fire items the tutorial puts there.

    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-merge-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The portrait layout scales evenly with the window, so the same drag in a window two thirds as
    // large lands two thirds as far: pointer and drawing share the window's pixels at every size.
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void DraggingFireOntoWaterOpensSteamInTheSavedProgress(int width, int height)
    {
        var saved = PlayIn(
            width,
            height,
            $"30 {Water} down", "34 170 520 move", "38 190 400 move", "42 200 300 move", "46 200 300 up",
            $"60 {Fire} down", "64 340 520 move", "68 260 400 move", "72 205 305 move", "76 205 305 up");

        Assert.Contains("<Emoji>Steam</Emoji>", saved);
    }

    [SkippableFact]
    public void DroppingFireBesideWaterOpensNothing()
    {
        var saved = Play(
            $"30 {Water} down", "34 170 520 move", "38 190 400 move", "42 150 300 move", "46 150 300 up",
            $"60 {Fire} down", "64 400 520 move", "68 420 400 move", "72 430 300 move", "76 430 300 up");

        Assert.DoesNotContain("Steam", saved);
    }

    // A replayed click is a press and a release on one spot: the Water button, then the tutorial's left Fire.
    [SkippableFact]
    public void AScriptOfClicksAloneMakesSteam()
    {
        var saved = Play($"30 {Water} down", $"33 {Water} up", "60 168 455 down", "63 168 455 up");

        Assert.Contains("<Emoji>Steam</Emoji>", saved);
    }

    private string Play(params string[] script) => PlayIn(540, 960, script);

    // Runs the game in a window of the given size on a fresh data folder with the pointer script, its
    // positions (written for 540 × 960) scaled to the window; returns the saved opened-emoji list.
    private string PlayIn(int width, int height, params string[] script)
    {
        var path = Path.Combine(_folder, "drag.txt");
        File.WriteAllLines(path, script.Select(line => Scaled(line, width / 540f)));
        var data = Path.Combine(_folder, "data");

        var result = TestWindow.Run(
            ["--frames", "100", "--seed", "3", "--data-dir", data, "--script", path, "--windowed", $"{width}x{height}"],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        return store.RootElement.GetProperty("strings").TryGetProperty("emoji", out var emoji) ? emoji.GetString()! : "";
    }

    private static string Scaled(string line, float scale)
    {
        var parts = line.Split(' ');
        var x = float.Parse(parts[1], CultureInfo.InvariantCulture) * scale;
        var y = float.Parse(parts[2], CultureInfo.InvariantCulture) * scale;
        return string.Create(CultureInfo.InvariantCulture, $"{parts[0]} {x} {y} {parts[3]}");
    }
}
