namespace EmojiEras.Desktop;

/// <summary>
/// Finds the game's assets: beside the program in a release (and in a build's output folder), or else in
/// the checkout the program was built from, so a build run straight from its project folder finds them too.
/// </summary>
internal static class AssetFolder
{
    public const string Name = "assets";

    // The file that marks the top of a checkout.
    private const string CheckoutMarker = "EmojiEras.slnx";

    /// <summary>The assets folder, or null with the folder a player would expect beside the program.</summary>
    public static string? Find(string programFolder, out string expected)
    {
        expected = Path.Combine(Path.GetFullPath(programFolder), Name);
        if (Directory.Exists(expected))
        {
            return expected;
        }

        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, Name);
            if (File.Exists(Path.Combine(folder.FullName, CheckoutMarker)) && Directory.Exists(assets))
            {
                return assets;
            }
        }

        return null;
    }
}
