/*
 * Runs SoundTableCheck on the real table and on small broken ones. The first test feeds it the
 * rows of SoundMoments, each AudioType value and the clips in the sounds folder, and expects no
 * faults. The theory feeds it made-up tables with one mistake each and expects exactly that
 * mistake's line.
 */
using EmojiEras.Desktop.Tests;
using EmojiEras.Platform.Audio;
using SoundComponents;

namespace EmojiEras.Game.Tests.Sound;

/// <summary>The one table of sound moments stays whole: every type has its row, and every row its clip on disk and every clip its row.</summary>
public sealed class SoundMomentsTests
{
    [Fact]
    public void EveryTypeHasOneRowAndTheRowsAndTheSoundsFolderMatch()
    {
        var faults = SoundTableCheck.Faults(SoundMoments.All, Enum.GetValues<AudioType>(), ClipsOnDisk());

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Each entry holds a label for the failure message, the rows, the clip names and the one
    /// expected fault. In the "winn" case "win" is left out of the clips, or it would add a second
    /// fault as a clip without a row.
    /// </summary>
    public static TheoryData<string, SoundMoment[], string[], string> Mistakes() => new()
    {
        { "a type with no row", [Row(AudioType.MainMenu, "music")], ["music"], "AudioType.Win has 0 rows in SoundMoments, not one" },
        { "a type with two rows", [Row(AudioType.MainMenu, "music"), Row(AudioType.Win, "win"), Row(AudioType.Win, "win")], ["music", "win"], "AudioType.Win has 2 rows in SoundMoments, not one" },
        { "a row naming a missing clip", [Row(AudioType.MainMenu, "music"), Row(AudioType.Win, "winn")], ["music"], "the row of AudioType.Win names the clip \"winn\", which is not in assets/sounds" },
        { "a clip in no row", [Row(AudioType.MainMenu, "music"), Row(AudioType.Win, "win")], ["music", "win", "chime"], "assets/sounds holds \"chime\", which no row of SoundMoments plays" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void EachMistakeInTheTableIsNamed(string mistake, SoundMoment[] rows, string[] clips, string fault)
    {
        // Only two types are passed, so the enum's other values do not show up as missing rows.
        var faults = SoundTableCheck.Faults(rows, [AudioType.MainMenu, AudioType.Win], clips);

        Assert.True(faults.SequenceEqual([fault]), $"{mistake}: {string.Join(" | ", faults)}");
    }

    /// <summary>
    /// The check reads only the type and the clip, so the remaining values are fixed.
    /// </summary>
    private static SoundMoment Row(AudioType type, string clip) => new(type, clip, SoundVoice.Effect, Ducks: false, HapticPreset.None);

    /// <summary>
    /// Clips are compared by name without extension, and files other than .wav and .ogg are
    /// ignored.
    /// </summary>
    private static string[] ClipsOnDisk() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(RepoRoot.Folder, "assets", "sounds"))
            .Where(file => Path.GetExtension(file) is ".wav" or ".ogg")
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>(),
    ];
}
