/*
 * Checks the engine's haptics slot: NoHaptics by default, or the instance given in the options.
 * NoHaptics doubles as the recorder here, since it keeps the last preset and a count. The final
 * theory pins the enum's numeric values.
 */
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class HapticsTests
{
    [Fact]
    public void TheEngineHasNoHapticsByDefaultAndTheyRememberTheLastPreset()
    {
        var haptics = Assert.IsType<NoHaptics>(new Engine().Haptics);

        haptics.Play(HapticPreset.Failure);
        // None counts as a play too: it replaces Failure as the last preset and brings the count
        // to 2.
        haptics.Play(HapticPreset.None);

        Assert.Equal(HapticPreset.None, haptics.LastPlayed);
        Assert.Equal(2, haptics.PlayCount);
    }

    [Fact]
    public void HapticsGivenInTheOptionsReceiveThePresets()
    {
        var haptics = new NoHaptics();
        var engine = new Engine(new EngineOptions { Haptics = haptics });

        engine.Haptics.Play(HapticPreset.SoftImpact);

        Assert.Equal(HapticPreset.SoftImpact, haptics.LastPlayed);
    }

    /// <summary>
    /// Content refers to presets by number, so reordering the enum or inserting a member in the
    /// middle would change what existing content plays.
    /// </summary>
    [Theory]
    [InlineData(HapticPreset.Selection, 0)]
    [InlineData(HapticPreset.Failure, 3)]
    [InlineData(HapticPreset.SoftImpact, 8)]
    [InlineData(HapticPreset.None, 9)]
    public void PresetsKeepTheNumbersThatContentUses(HapticPreset preset, int number) =>
        Assert.Equal(number, (int)preset);
}
