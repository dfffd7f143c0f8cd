/*
 * Checks what GameSettings writes, reads back and falls back to. The file test keeps progress and
 * settings in two files of a temporary folder and compares the progress text before and after
 * saving. The other tests use memory stores or parse window texts directly, and a second
 * GameSettings over the same store shows what was really kept.
 */
using EmojiEras.Platform.Storage;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Keys that belong to the progress and must not turn up in the settings file.
    /// </summary>
    private static readonly string[] ProgressKeys = ["level", "hint", "iq", "emoji", "restart"];

    /// <summary>
    /// A new folder for each test instance; xUnit calls Dispose after the test, which removes it
    /// with its files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SettingsComeBackFromTheirFileAndNeverTouchTheProgress()
    {
        var progressPath = Path.Combine(_folder, FilePreferences.FileName);
        using (var progress = new FilePreferences(progressPath))
        {
            progress.SetInt("level", 3);
            progress.Flush();
        }

        // Read after the progress store is flushed and closed, so the text is final when it is
        // compared later.
        var progressBefore = File.ReadAllText(progressPath);
        using (var store = new FilePreferences(Path.Combine(_folder, "settings.json")))
        {
            // The effects volume of 1.7 is above the range on purpose: it must come back as 1,
            // while 0.25 comes back unchanged.
            var settings = new GameSettings(store)
            {
                MusicVolume = 0.25f,
                EffectsVolume = 1.7f,
                Muted = true,
                Fullscreen = true,
                Window = new WindowPlacement(1, -20, 40, 800, 600),
            };
            settings.Save();
        }

        // A second store on the same path has to load from disk, so the values cannot come from
        // the first one's memory.
        using var reopened = new FilePreferences(Path.Combine(_folder, "settings.json"));
        var back = new GameSettings(reopened);
        Assert.Equal((0.25f, 1f, true, true), (back.MusicVolume, back.EffectsVolume, back.Muted, back.Fullscreen));
        Assert.Equal(new WindowPlacement(1, -20, 40, 800, 600), back.Window);
        Assert.Equal(progressBefore, File.ReadAllText(progressPath));
        Assert.DoesNotContain(ProgressKeys, reopened.HasKey);
    }

    [Fact]
    public void AFreshStoreGivesFullVolumesSoundOnAndNoSavedWindow()
    {
        var settings = new GameSettings(new MemoryPreferences());

        Assert.Equal((1f, 1f, false, false), (settings.MusicVolume, settings.EffectsVolume, settings.Muted, settings.Fullscreen));
        Assert.Null(settings.Window);
    }

    /// <summary>
    /// The cases are an empty text, four numbers instead of five, a zero in fourth place, and a
    /// word where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0 10 10 800")]
    [InlineData("0 10 10 0 600")]
    [InlineData("0 ten 10 800 600")]
    public void AWindowThatCannotBeReadIsNoWindow(string text) => Assert.Null(WindowPlacement.Parse(text));

    [Fact]
    public void ReducedMotionFollowsTheSystemUntilThePlayerChoosesAndATextSizeOffTheListIsTheGamesOwn()
    {
        var store = new MemoryPreferences();
        var settings = new GameSettings(store) { SystemReducesMotion = true };
        Assert.True(settings.ReducedMotion);

        // An explicit false must outweigh the system's true, also for a new instance over the same
        // store.
        settings.ReducedMotion = false;
        Assert.False(new GameSettings(store) { SystemReducesMotion = true }.ReducedMotion);

        // Written straight to the store, past the property: 130 is not an offered size, so it
        // reads as 100.
        store.SetInt("text-size", 130);
        Assert.Equal(100, settings.TextSize);
        settings.TextSize = 150;
        Assert.Equal(150, new GameSettings(store).TextSize);
    }
}
