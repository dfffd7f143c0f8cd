namespace EmojiEras.Desktop.Tests;

/// <summary>
/// Runs that open several screens in turn, each made once for the tests that judge its screens: one game start
/// serves many screens, each screen still getting its own frames and its own last picture.
/// </summary>
public sealed class ScreenTours : IDisposable
{
    private readonly Dictionary<string, object> _runs = [];

    /// <summary>The folder the runs keep their data and pictures in.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("emoji-eras-tours-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>The run named <paramref name="name"/>, started on the first call, inside the test that needs it.</summary>
    public T Once<T>(string name, Func<T> run)
        where T : notnull
    {
        if (!_runs.TryGetValue(name, out var made))
        {
            made = run();
            _runs[name] = made;
        }

        return (T)made;
    }
}
