using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class HapticsTests
{
    [Fact]
    public void The_engine_has_no_haptics_by_default_and_they_remember_the_last_preset()
    {
        var haptics = Assert.IsType<NoHaptics>(new Engine().Haptics);

        haptics.Play(HapticPreset.Failure);
        haptics.Play(HapticPreset.None);

        Assert.Equal(HapticPreset.None, haptics.LastPlayed);
        Assert.Equal(2, haptics.PlayCount);
    }

    [Fact]
    public void Haptics_given_in_the_options_receive_the_presets()
    {
        var haptics = new NoHaptics();
        var engine = new Engine(new EngineOptions { Haptics = haptics });

        engine.Haptics.Play(HapticPreset.SoftImpact);

        Assert.Equal(HapticPreset.SoftImpact, haptics.LastPlayed);
    }

    [Theory]
    [InlineData(HapticPreset.Selection, 0)]
    [InlineData(HapticPreset.Failure, 3)]
    [InlineData(HapticPreset.SoftImpact, 8)]
    [InlineData(HapticPreset.None, 9)]
    public void Presets_keep_the_numbers_that_content_uses(HapticPreset preset, int number) =>
        Assert.Equal(number, (int)preset);
}
