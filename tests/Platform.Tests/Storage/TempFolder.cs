namespace EmojiEras.Platform.Tests.Storage;

/// <summary>A fresh folder per test, removed afterwards, with the store's file paths in it.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "emoji-eras-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string StorePath => Combine("preferences.json");

    public string BackupPath => StorePath + ".bak";

    public string Combine(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Every file name in the folder, sorted.</summary>
    public IReadOnlyList<string> FileNames() =>
        Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToList()!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
