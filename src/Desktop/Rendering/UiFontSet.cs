namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The UI face baked with the Japanese face for a game in Japanese and with the Simplified Chinese one
/// otherwise, so the characters the two scripts share are drawn in the forms each reader expects; each
/// bake is made once, when its language is first spoken, and cached beside the progress. A release carries
/// both bakes in <see cref="SeedFolder"/>, so even its first start reads them instead of baking.
/// </summary>
internal sealed class UiFontSet(string fontsFolder, IReadOnlyCollection<int> texts, string? cacheFolder) : IDisposable
{
    /// <summary>The folder under the fonts that holds the bakes a release was packed with.</summary>
    public const string SeedFolder = "baked";

    public const string UiFace = "Comfortaa-Bold.ttf";
    public const string JapaneseFace = "NotoSansCJKjp-Bold-subset.ttf";
    public const string ChineseFace = "NotoSansCJKsc-Bold-subset.ttf";

    private readonly Dictionary<string, UiFont> _baked = [];

    public UiFont Current { get; private set; } = null!;

    public static string CjkFaceFor(string languageCode) => languageCode == "ja" ? JapaneseFace : ChineseFace;

    /// <exception cref="InvalidDataException">A font file cannot be read.</exception>
    public void Use(string languageCode)
    {
        var face = CjkFaceFor(languageCode);
        if (!_baked.TryGetValue(face, out var font))
        {
            font = UiFont.Load(Path.Combine(fontsFolder, UiFace), Path.Combine(fontsFolder, face), texts, cacheFolder, Path.Combine(fontsFolder, SeedFolder));
            _baked[face] = font;
        }

        Current = font;
    }

    public void Dispose()
    {
        foreach (var font in _baked.Values)
        {
            font.Dispose();
        }
    }
}
