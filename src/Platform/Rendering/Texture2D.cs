namespace EmojiEras.Platform.Rendering;

/// <summary>
/// A texture kept on the CPU as RGBA bytes, rows top to bottom. The backend uploads it when its
/// <see cref="Version"/> changes; headless runs may leave the pixels empty and use only the size.
/// </summary>
public sealed class Texture2D
{
    private byte[]? _pixels;
    private Func<byte[]>? _loadPixels;

    public Texture2D(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>Raised by <see cref="Apply"/>; the backend re-uploads a texture whose version moved on.</summary>
    public int Version { get; private set; }

    public bool HasPixels => _pixels is not null || _loadPixels is not null;

    /// <summary>Whether the pixels are held in memory now, rather than left in their file until someone reads them.</summary>
    public bool PixelsInMemory => _pixels is not null;

    /// <summary>The picture file the pixels come from, for a backend that uploads it straight from there.</summary>
    public string? SourceFile { get; private set; }

    /// <summary>The RGBA bytes: read from the source on first use, else allocated (transparent).</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null && _loadPixels is { } load)
            {
                _loadPixels = null;
                SetPixels(load());
            }

            return _pixels ??= new byte[Width * Height * 4];
        }
    }

    /// <summary>
    /// Leaves the pixels in <paramref name="file"/> until something reads them: a large atlas that is only
    /// ever drawn then costs no copy in memory, and the backend uploads it from the file.
    /// </summary>
    public void SetPixelSource(string file, Func<byte[]> load)
    {
        SourceFile = file;
        _loadPixels = load;
    }

    /// <summary>Replaces every pixel at once, as a loader does.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Expected {Width * Height * 4} bytes for a {Width}x{Height} texture, got {rgba.Length}.", nameof(rgba));
        }

        _pixels = rgba;
    }

    /// <summary>Copies a block of another texture's pixels (a sprite's rectangle in its atlas) to (destX, destY).</summary>
    public void CopyFrom(Texture2D source, RectInt block, int destX, int destY)
    {
        if (block.X < 0 || block.Y < 0 || block.X + block.Width > source.Width || block.Y + block.Height > source.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(block), $"The block {block} lies outside the {source.Width}x{source.Height} source.");
        }

        if (destX < 0 || destY < 0 || destX + block.Width > Width || destY + block.Height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(destX), $"The block does not fit at ({destX}, {destY}) in a {Width}x{Height} texture.");
        }

        var from = source.Pixels;
        var to = Pixels;
        var rowBytes = block.Width * 4;
        for (var row = 0; row < block.Height; row++)
        {
            Array.Copy(
                from,
                (((block.Y + row) * source.Width) + block.X) * 4,
                to,
                (((destY + row) * Width) + destX) * 4,
                rowBytes);
        }
    }

    /// <summary>Marks the pixels as changed so the backend uploads them before the next draw.</summary>
    public void Apply() => Version++;
}
