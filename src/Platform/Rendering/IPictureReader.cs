namespace EmojiEras.Platform.Rendering;

/// <summary>
/// Turns picture files into textures whose pixels can be had (at once or when first read). Decoding needs
/// the backend's image library, so the backend supplies the reader; a run without one has no pixels to show.
/// </summary>
public interface IPictureReader
{
    /// <summary>The picture at <paramref name="path"/> with its pixels, or null where this reader shows none.</summary>
    /// <exception cref="InvalidDataException">The file is missing or not a picture the reader can decode.</exception>
    Texture2D? Read(string path);
}
