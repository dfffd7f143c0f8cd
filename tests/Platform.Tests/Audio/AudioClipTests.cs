/*
 * Checks how AudioClip turns bytes or a file into a clip: which format it finds, where the length
 * comes from, and what it rejects. The WAV cases use bytes generated by Wav, while the Ogg and
 * refusal cases need only a few leading bytes. The last test reads real sound files, so it needs
 * the repository's assets folder above the folder the tests run from.
 */
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The second row puts an odd-sized chunk before the data, so the length comes out right only
    /// if the reader steps over chunks it does not use.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void AWavClipKnowsItsLengthFromTheHeader(float seconds, bool extraChunk)
    {
        var clip = AudioClip.FromBytes("beep", Wav.Bytes(seconds, extraChunk: extraChunk));

        Assert.Equal(AudioFormat.Wav, clip.Format);
        Assert.Equal(seconds, clip.Length!.Value, 4);
    }

    [Fact]
    public void AnOggClipHasNoLengthUnlessTold()
    {
        var ogg = "OggS\0\0\0\0"u8.ToArray();

        Assert.Null(AudioClip.FromBytes("music", ogg).Length);
        // An Ogg length has to come from the caller, here as the third argument.
        Assert.Equal(12f, AudioClip.FromBytes("music", ogg, 12f).Length);
        Assert.Equal(AudioFormat.Ogg, AudioClip.FromBytes("music", ogg).Format);
    }

    [Fact]
    public void BytesOfAnotherFormatAreRefusedWithTheClipName()
    {
        var error = Assert.Throws<FormatException>(() => AudioClip.FromBytes("song", "ID3\u0004 mp3"u8.ToArray()));

        Assert.Contains("song", error.Message);
    }

    [Fact]
    public void TheShippedSoundsLoadFromTheirFiles()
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
        // Climbs from the test output folder until the solution file is found; past the drive root
        // Parent is null, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "EmojiEras.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
