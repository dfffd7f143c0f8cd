using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Content;

/// <summary>
/// Remembers the checker's verdict on content it has already judged in this process. The checks (the
/// solver over every level above all) cost far more than reading the files, and every new engine reads
/// the same files again: the game once, a test run hundreds of times. The verdict depends on nothing but
/// the files' bytes, so the key is a digest of exactly the bytes the checks see; the content objects are
/// read fresh every time, so nothing the checks did not see is ever shared.
/// </summary>
internal static class CheckedVerdicts
{
    private static readonly ConcurrentDictionary<string, IReadOnlyList<string>> Verdicts = new();

    /// <summary>The faults of the content under <paramref name="assetsDir"/>, judged by <paramref name="check"/> once per distinct set of bytes.</summary>
    public static List<string> Of(string assetsDir, Func<List<string>> check)
    {
        var key = Digest(assetsDir);
        if (key is null)
        {
            return check();
        }

        return [.. Verdicts.GetOrAdd(key, _ => check())];
    }

    // Null when a file cannot be read as bytes here; the read before this one has already reported such a file.
    private static string? Digest(string assetsDir)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var paths = ContentFiles.All.Select(file => Path.Combine(assetsDir, "content", file.Name))
            .Append(Path.Combine(assetsDir, "emoji", "atlas.json"));
        try
        {
            foreach (var path in paths)
            {
                var bytes = File.ReadAllBytes(path);
                hash.AppendData(BitConverter.GetBytes(bytes.Length));
                hash.AppendData(bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
