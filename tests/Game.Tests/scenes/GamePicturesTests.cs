/*
 * Checks which textures end up behind the emoji atlas and the interface icons once
 * GamePictures.Register has run. One test installs a recording reader on the engine first, the
 * other keeps the engine's default reader, which yields no pixels. SizedReader returns the same
 * texture for the same path, so object identity shows which file a sprite came from.
 */
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Scenes;
using Utils;

namespace EmojiEras.Game.Tests.Scenes;

public sealed class GamePicturesTests
{
    [Fact]
    public void TheBackendsReaderDecodesTheAtlasAndEveryIcon()
    {
        var engine = new Engine();
        var reader = new SizedReader();
        // The reader has to be in place before Register, which is when the pictures are registered
        // with the engine's assets.
        engine.Pictures = reader;

        GamePictures.Register(engine, ContentLoader.AssetsDirectory);

        // Asking the reader again returns its remembered texture. The path must match as a string
        // the one Register used, or a new texture would be made and the check would fail.
        Assert.Same(reader.Read(Path.Combine(ContentLoader.AssetsDirectory, "emoji", "atlas.png")), engine.Assets.Load<Texture2D>(EmojiAtlas.AtlasName));
        var star = SpriteAssets.Ui(engine, "star");
        Assert.NotNull(star);
        Assert.Same(reader.Read(Path.Combine(ContentLoader.AssetsDirectory, "ui", "star.png")), star.Texture);
        Assert.Same(engine.Assets.Load<Texture2D>(EmojiAtlas.AtlasName), SpriteAssets.Emoji(engine, new global::Content.Sprite("Fire"))!.Texture);
    }

    [Fact]
    public void AReaderThatDecodesNothingLeavesTheIconsOutAndTheAtlasWithoutPixels()
    {
        var engine = new Engine();

        GamePictures.Register(engine, ContentLoader.AssetsDirectory);

        Assert.Null(SpriteAssets.Ui(engine, "star"));
        Assert.False(engine.Assets.Load<Texture2D>(EmojiAtlas.AtlasName).HasPixels);
        // Emoji sprites still exist without pixels, while an icon that could not be read is null.
        Assert.NotNull(SpriteAssets.Emoji(engine, new global::Content.Sprite("Fire")));
    }

    // Hands out one texture per file, of the atlas's size for the atlas, so tests can tell which went where.
    private sealed class SizedReader : IPictureReader
    {
        private readonly Dictionary<string, Texture2D> _read = [];

        public Texture2D Read(string path)
        {
            if (!_read.TryGetValue(path, out var texture))
            {
                texture = Path.GetFileName(path) == "atlas.png" ? AtlasSized() : new Texture2D(8, 8, Path.GetFileNameWithoutExtension(path));
                _read[path] = texture;
            }

            return texture;
        }

        private static Texture2D AtlasSized()
        {
            // Takes the size from the atlas's index, so the blank texture agrees with the
            // dimensions the index declares.
            using var index = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLoader.AssetsDirectory, "emoji", "atlas.json")));
            return new Texture2D(index.RootElement.GetProperty("width").GetInt32(), index.RootElement.GetProperty("height").GetInt32(), "atlas");
        }
    }
}
