/*
 * Checks that RaylibPictureReader measures a real atlas without loading its pixels, then decodes
 * them on demand, and that it rejects files it cannot read with InvalidDataException.
 */
using EmojiEras.Desktop.Rendering;

namespace EmojiEras.Desktop.Tests;

/// <summary>Pictures read for the game: a PNG is measured and left in its file until read; anything unreadable is refused.</summary>
public sealed class PictureReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-pictures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheAtlasIsMeasuredFromItsHeaderAndDecodesToThatSizeWhenRead()
    {
        var path = Path.Combine(RepoRoot.Folder, "assets", "emoji", "atlas.png");

        var atlas = new RaylibPictureReader().Read(path);

        // Checked before Pixels is touched, so it shows the state Read itself leaves behind.
        Assert.Equal((false, path), (atlas.PixelsInMemory, atlas.SourceFile));
        // Four bytes per pixel: the decoded data must agree with the size taken from the header.
        Assert.Equal(atlas.Width * atlas.Height * 4, atlas.Pixels.Length);
        Assert.Contains(atlas.Pixels, value => value != 0);
    }

    [Theory]
    [InlineData("missing.png", null)]
    [InlineData("notes.png", "not a picture at all, only words")]
    public void AFileThatIsNoPictureIsRefused(string name, string? content)
    {
        var path = Path.Combine(_folder, name);
        // A null content leaves the file uncreated, which makes the missing-file case.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        Assert.Throws<InvalidDataException>(() => new RaylibPictureReader().Read(path));
    }
}
