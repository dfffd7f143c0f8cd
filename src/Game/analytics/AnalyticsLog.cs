using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SDK;

/// <summary>
/// Keeps every call the game makes on the publisher SDK as one JSON line in a file of the data folder, so
/// whoever wires in the real SDK can see what the game sends and in which order. Nothing leaves the
/// machine. The file is capped: past the limit it becomes the one old file and a new one starts.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.ndjson";
    public const long DefaultLimitBytes = 1024 * 1024;

    private readonly long _limitBytes;
    private readonly TimeProvider _clock;
    private readonly Action<string> _warn;
    private bool _broken;

    /// <param name="warn">Told once, in one line, when the log cannot be written; the game plays on without it.</param>
    public AnalyticsLog(string path, TimeProvider? clock = null, Action<string>? warn = null, long limitBytes = DefaultLimitBytes)
    {
        Path = path;
        _clock = clock ?? TimeProvider.System;
        _warn = warn ?? (_ => { });
        _limitBytes = limitBytes;
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when the current one is full; an older one is dropped.</summary>
    public string OldPath => Path + ".1";

    public void Write(string call, LevelType? levelType = null, long? levelNumber = null, string? customData = null)
    {
        if (_broken)
        {
            return;
        }

        var line = Line(call, levelType, levelNumber, customData);
        try
        {
            RotateIfFull(line.Length);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            _warn($"warning: the analytics log '{Path}' cannot be written, so it stops here: {failure.Message}");
        }
    }

    private void RotateIfFull(int adding)
    {
        var current = new FileInfo(Path);
        if (current.Exists && current.Length > 0 && current.Length + adding > _limitBytes)
        {
            File.Move(Path, OldPath, overwrite: true);
        }
    }

    private byte[] Line(string call, LevelType? levelType, long? levelNumber, string? customData)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", call);
            if (levelType is { } type)
            {
                json.WriteString("levelType", type.ToString());
            }

            if (levelNumber is { } number)
            {
                json.WriteNumber("levelNumber", number);
            }

            if (customData is not null)
            {
                json.WriteString("customData", customData);
            }

            json.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.ToArray();
    }
}
