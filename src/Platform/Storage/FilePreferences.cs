using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace EmojiEras.Platform.Storage;

/// <summary>
/// The store kept in one JSON file. Values live in memory; <see cref="Flush"/> writes them crash-safely and
/// keeps the previous file as a backup, at once or, for a store opened to write in the background, on a writer
/// thread so that a save costs the caller only a copy of the values. A file that cannot be read is moved
/// aside, never overwritten, and the store carries on from the backup or empty; a file that cannot be written
/// leaves the values in memory. Either way the game goes on and one warning line says what happened.
/// </summary>
public sealed class FilePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.json";

    private readonly Action<string> _warn;
    private readonly TimeProvider _clock;
    private readonly BackgroundWriter? _writer;
    private readonly SaveHealth _health;
    private readonly Lock _sparesGate = new();
    private readonly Stack<PreferenceMaps> _spares = new();
    private PreferenceMaps _values = new();
    private int _tempCount;

    /// <param name="warn">Receives one line per problem; by default it goes to standard error.</param>
    public FilePreferences(string filePath, Action<string>? warn = null)
        : this(filePath, warn, TimeProvider.System)
    {
    }

    /// <param name="writeInBackground">Flushes hand the values to one writer thread; <see cref="Drain"/> waits for it.</param>
    public FilePreferences(string filePath, Action<string>? warn, bool writeInBackground)
        : this(filePath, warn, TimeProvider.System, writeInBackground)
    {
    }

    internal FilePreferences(string filePath, Action<string>? warn, TimeProvider clock, bool writeInBackground = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _warn = warn ?? (message => Console.Error.WriteLine(message));
        _clock = clock;
        _health = new SaveHealth(FilePath);
        Load();
        if (writeInBackground)
        {
            _writer = new BackgroundWriter(WriteAndRecord, TakeBack);
        }
    }

    public string FilePath { get; }

    public string? LostCopyPath { get; private set; }

    /// <summary>Runs between the temp write and the rename of a flush; tests throw from it to act out a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    private string BackupPath => FilePath + ".bak";

    private string Folder => Path.GetDirectoryName(FilePath)!;

    private string TempPrefix => Path.GetFileName(FilePath) + ".tmp-";

    /// <summary>
    /// The folder the game keeps its data in: $EMOJI_ERAS_DATA_DIR if set; on Linux the XDG data folder;
    /// elsewhere the user's local application data.
    /// </summary>
    public static string DefaultDirectory() => DefaultDirectory(Environment.GetEnvironmentVariable);

    internal static string DefaultDirectory(Func<string, string?> environment)
    {
        string? overridden = environment("EMOJI_ERAS_DATA_DIR");
        if (!string.IsNullOrEmpty(overridden))
        {
            return overridden;
        }
        if (!OperatingSystem.IsLinux())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "EmojiEras");
        }
        // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "emoji-eras");
        }
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "emoji-eras");
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void SetText(string key, DeferredText value) => _values.SetText(key, value);

    public void DeleteAll() => _values.Clear();

    public void Flush()
    {
        if (_writer is null)
        {
            WarnIfFailed(WriteAndRecord(_values));
            return;
        }
        ReportWriteFailures();

        // Once the writer has stopped (the game is on its way out), a late save is written at once.
        PreferenceMaps snapshot = _values.CopyInto(Spare());
        if (!_writer.Submit(snapshot))
        {
            TakeBack(snapshot);
            WarnIfFailed(WriteAndRecord(_values));
        }
    }

    /// <summary>Waits until every flush so far is on disk (or has failed and said so).</summary>
    public void Drain()
    {
        _writer?.Drain();
        ReportWriteFailures();
    }

    /// <summary>Says on the calling thread what the background writer could not save; cheap enough for every frame.</summary>
    public void ReportWriteFailures()
    {
        while (_writer is not null && _writer.TryTakeFailure(out string line))
        {
            _warn(line);
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        ReportWriteFailures();
    }

    public string? KeepAside(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        string prefix = $"{FilePath}.kept-{SafeName(key)}-";
        try
        {
            Directory.CreateDirectory(Folder);
            if (SameCopyKept(prefix, value) is { } earlier)
            {
                return earlier;
            }
            string path = FreeName(prefix + Timestamp());
            File.WriteAllText(path, value);
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _warn($"preferences: could not keep a copy of \"{key}\" beside {FilePath} ({OneLine(exception)})");
            return null;
        }
    }

    private static string SafeName(string key) =>
        string.Concat(key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    // A copy already kept with the same text is evidence enough; each start would otherwise add another.
    // Only a file of the text's own length is read, whatever else lies in the folder under that name.
    private string? SameCopyKept(string prefix, string value)
    {
        long length = Encoding.UTF8.GetByteCount(value);
        return Directory.EnumerateFiles(Folder, Path.GetFileName(prefix) + "*")
            .FirstOrDefault(path => new FileInfo(path).Length == length && File.ReadAllText(path) == value);
    }

    // The copies handed to the writer come back to be filled again, so a flush allocates nothing.
    private PreferenceMaps Spare()
    {
        lock (_sparesGate)
        {
            return _spares.TryPop(out PreferenceMaps? spare) ? spare : new PreferenceMaps();
        }
    }

    private void TakeBack(PreferenceMaps snapshot)
    {
        snapshot.ReleaseDeferred();
        lock (_sparesGate)
        {
            _spares.Push(snapshot);
        }
    }

    private string? WriteAndRecord(PreferenceMaps values) => _health.Record(TryWrite(values));

    private string? TryWrite(PreferenceMaps values)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FilePath, BackupPath, NextTempPath(), PreferencesJson.Serialize(values), BeforeReplace);
            return null;
        }
        catch (Exception exception)
        {
            return $"preferences: could not save {FilePath} ({OneLine(exception)}); the values stay in memory only";
        }
    }

    private void WarnIfFailed(string? line)
    {
        if (line is not null)
        {
            _warn(line);
        }
    }

    private static PreferenceMaps ReadFile(string path)
    {
        long length = new FileInfo(path).Length;
        return length <= PreferencesJson.MaxBytes
            ? PreferencesJson.Parse(File.ReadAllBytes(path))
            : throw new InvalidDataException($"{length} bytes, more than a store of the game's ever holds");
    }

    private static bool IsReadFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException;

    private static string OneLine(Exception exception) => exception.Message.ReplaceLineEndings(" ");

    private string NextTempPath() =>
        Path.Combine(Folder, $"{TempPrefix}{Environment.ProcessId}-{_tempCount++}");

    private void Load()
    {
        RemoveStaleTemps();
        if (!File.Exists(FilePath))
        {
            LoadInPlaceOfMissing();
            return;
        }
        try
        {
            _values = ReadFile(FilePath);
        }
        catch (Exception exception) when (IsReadFault(exception))
        {
            string aside = MoveAside(FilePath, out string? moved);
            _warn($"preferences: could not read {FilePath} ({OneLine(exception)}); {aside}; {LoadBackup(moved)}");
            return;
        }
        KeepDamagedBackupAside();
    }

    private void LoadInPlaceOfMissing()
    {
        if (File.Exists(BackupPath))
        {
            _warn($"preferences: {FilePath} is missing; {LoadBackup(null)}");
        }
    }

    /// <param name="lostCopy">Where the unreadable store file went, if it was moved.</param>
    private string LoadBackup(string? lostCopy)
    {
        if (!File.Exists(BackupPath))
        {
            LostCopyPath = lostCopy;
            return "starting empty";
        }
        try
        {
            _values = ReadFile(BackupPath);
            return $"loaded {BackupPath}";
        }
        catch (Exception exception) when (IsReadFault(exception))
        {
            string aside = MoveAside(BackupPath, out string? moved);
            LostCopyPath = lostCopy ?? moved;
            return $"could not read {BackupPath} either ({OneLine(exception)}); {aside}; starting empty";
        }
    }

    // The next flush would replace a backup, so one that cannot be read goes aside while its bytes are still there.
    private void KeepDamagedBackupAside()
    {
        if (!File.Exists(BackupPath))
        {
            return;
        }
        try
        {
            ReadFile(BackupPath);
        }
        catch (Exception exception) when (IsReadFault(exception))
        {
            _warn($"preferences: could not read the backup {BackupPath} ({OneLine(exception)}); {MoveAside(BackupPath, out _)}");
        }
    }

    private string MoveAside(string path, out string? moved)
    {
        moved = null;
        try
        {
            moved = FreeName(path + ".corrupt-" + Timestamp());
            File.Move(path, moved, overwrite: false);
            return $"moved it to {moved}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            moved = null;
            return $"could not move it aside ({OneLine(exception)})";
        }
    }

    private string Timestamp() =>
        _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);

    private static string FreeName(string stem)
    {
        for (int attempt = 0; ; attempt++)
        {
            string candidate = attempt == 0 ? stem : $"{stem}-{attempt}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate))
            {
                return candidate;
            }
        }
    }

    // A temp file is left behind only by a process that died mid-flush; one whose process still runs may be
    // in the middle of its own flush and is left alone.
    private void RemoveStaleTemps()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }
            foreach (string temp in Directory.EnumerateFiles(Folder, TempPrefix + "*"))
            {
                RemoveIfStale(temp);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder will fail the flush too, and that flush warns.
        }
    }

    private void RemoveIfStale(string temp)
    {
        string[] parts = Path.GetFileName(temp)[TempPrefix.Length..].Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int processId))
        {
            return;
        }
        if (processId == Environment.ProcessId || !IsRunning(processId))
        {
            AtomicFile.DeleteQuietly(temp);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
