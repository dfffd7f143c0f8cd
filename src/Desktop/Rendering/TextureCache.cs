using Raylib_cs;
using PlatformTexture = EmojiEras.Platform.Rendering.Texture2D;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures, keyed by the texture object itself: uploaded on first use
/// and again whenever the texture's version moves on.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<PlatformTexture, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(PlatformTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var uploaded))
        {
            if (uploaded.Version != texture.Version)
            {
                Raylib.UpdateTexture(uploaded.Texture, texture.Pixels);
                Refine(ref uploaded.Texture);
                uploaded.Version = texture.Version;
            }

            return uploaded.Texture;
        }

        var created = Upload(texture);
        _uploaded[texture] = new Uploaded { Texture = created, Version = texture.Version };
        return created;
    }

    public void Dispose()
    {
        foreach (var uploaded in _uploaded.Values)
        {
            Raylib.UnloadTexture(uploaded.Texture);
        }

        _uploaded.Clear();
    }

    private static unsafe Texture2D Upload(PlatformTexture texture)
    {
        // A picture nothing has read yet goes from its file to the GPU without a copy in managed memory.
        if (!texture.PixelsInMemory && texture.SourceFile is { } file)
        {
            var loaded = Raylib.LoadTexture(file);
            Refine(ref loaded);
            return loaded;
        }

        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Refine(ref uploaded);
            return uploaded;
        }
    }

    // Sprites are mostly drawn smaller than their pixels (128 px emoji in 60 px slots), so mipmaps keep
    // them sharp instead of shimmering.
    private static void Refine(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private sealed class Uploaded
    {
        public Texture2D Texture;

        public int Version;
    }
}
