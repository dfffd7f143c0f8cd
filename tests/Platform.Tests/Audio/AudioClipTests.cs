using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void A_wav_clip_knows_its_length_from_the_header(float seconds, bool extraChunk)
    {
        var clip = AudioClip.FromBytes("beep", Wav.Bytes(seconds, extraChunk: extraChunk));

        Assert.Equal(AudioFormat.Wav, clip.Format);
        Assert.Equal(seconds, clip.Length!.Value, 4);
    }

    [Fact]
    public void An_ogg_clip_has_no_length_unless_told()
    {
        var ogg = "OggS\0\0\0\0"u8.ToArray();

        Assert.Null(AudioClip.FromBytes("music", ogg).Length);
        Assert.Equal(12f, AudioClip.FromBytes("music", ogg, 12f).Length);
        Assert.Equal(AudioFormat.Ogg, AudioClip.FromBytes("music", ogg).Format);
    }

    [Fact]
    public void Bytes_of_another_format_are_refused_with_the_clip_name()
    {
        var error = Assert.Throws<FormatException>(() => AudioClip.FromBytes("song", "ID3\u0004 mp3"u8.ToArray()));

        Assert.Contains("song", error.Message);
    }

    [Fact]
    public void The_shipped_sounds_load_from_their_files()
    {
        var folder = Path.Combine(RepositoryRoot(), "assets", "sounds");

        var merge = AudioClip.FromFile(Path.Combine(folder, "merge.wav"));
        var music = AudioClip.FromFile(Path.Combine(folder, "music.ogg"));

        Assert.Equal(("merge", AudioFormat.Wav), (merge.Name, merge.Format));
        Assert.InRange(merge.Length!.Value, 0.1f, 5f);
        Assert.Equal(AudioFormat.Ogg, music.Format);
        Assert.EndsWith("music.ogg", music.Path);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "EmojiEras.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
