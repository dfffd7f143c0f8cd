namespace EmojiEras.Desktop;

/// <summary>
/// Catches what nothing else did, on the main thread and on any other: saves the progress, writes the crash
/// report, names it in one line and ends the process with <see cref="CrashReport.ExitCode"/>.
/// </summary>
internal sealed class CrashGuard
{
    private readonly RecentLines _log;
    private readonly TextWriter _error;
    private readonly Lock _gate = new();
    private string? _folder;
    private Action? _save;
    private bool _reported;

    internal CrashGuard(RecentLines log, TextWriter error)
    {
        _log = log;
        _error = error;
    }

    /// <summary>Keeps the last log lines from now on and watches every thread for an unhandled exception.</summary>
    public static CrashGuard Install()
    {
        var log = new RecentLines(Console.Error, CrashReport.LogLines);
        Console.SetError(log);
        var guard = new CrashGuard(log, log);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash)
            {
                Environment.Exit(guard.Report(crash));
            }
        };
        return guard;
    }

    /// <summary>The folder reports go to, once the command line named it.</summary>
    public void UseDataFolder(string folder) => _folder = folder;

    /// <summary>How to save the progress, once there is a game; it must wait until the save is on disk.</summary>
    public void SaveWith(Action? save) => _save = save;

    /// <summary>Saves, writes the report, prints its one line and returns the exit code to end with.</summary>
    public int Report(Exception crash)
    {
        lock (_gate)
        {
            if (!_reported)
            {
                _reported = true;
                TrySave();
                var path = CrashReport.Write(_folder ?? Platform.Storage.FilePreferences.DefaultDirectory(), crash, _log.Snapshot(), DateTimeOffset.UtcNow);
                _error.WriteLine(path is null
                    ? $"error: the game crashed ({crash.GetType().Name}: {OneLine(crash.Message)}) and the crash report could not be written"
                    : $"error: the game crashed; the report is in {path}");
            }

            return CrashReport.ExitCode;
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    // The game is in a state nobody planned for; a save that fails too must not hide the crash itself.
    private void TrySave()
    {
        try
        {
            _save?.Invoke();
        }
        catch (Exception failure)
        {
            _error.WriteLine($"warning: the progress could not be saved after the crash ({OneLine(failure.Message)})");
        }
    }
}
