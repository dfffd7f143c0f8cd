namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The first start on a fresh data folder, the one that bakes the typeface, made once for the font cache's tests:
/// each copies its data folder and goes on from there, so the bake most of a start's work goes into is made once.
/// </summary>
public sealed class FirstFontBake : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-first-bake-").FullName;
    private bool _made;

    /// <summary>The data folder of the first start, to copy, never to run on again.</summary>
    public string Data => Path.Combine(_folder, "data");

    public string Cache => Path.Combine(Data, "cache");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The first start's screenshot; the start, given the data folder and the screenshot's path, runs on the first call, inside the test that needs it.</summary>
    public string Shot(Action<string, string> start)
    {
        var shot = Path.Combine(_folder, "baked.png");
        if (!_made)
        {
            start(Data, shot);
            _made = true;
        }

        return shot;
    }

    /// <summary>A copy of the first start's data folder, its progress and bake as that start left them.</summary>
    public void CopyTo(string data)
    {
        foreach (var file in Directory.EnumerateFiles(Data, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(data, Path.GetRelativePath(Data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
