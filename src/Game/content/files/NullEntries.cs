namespace Content;

/// <summary>Finds a null among the entries of one list of a content file.</summary>
internal static class NullEntries
{
    public static string? FirstIn<T>(IReadOnlyList<T?> entries, string path)
        where T : class
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is null)
            {
                return $"{path}[{i}]";
            }
        }

        return null;
    }
}
