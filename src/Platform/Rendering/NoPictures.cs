namespace EmojiEras.Platform.Rendering;

/// <summary>The reader of headless runs and tests: it decodes nothing, so every picture is left out.</summary>
public sealed class NoPictures : IPictureReader
{
    public Texture2D? Read(string path) => null;
}
