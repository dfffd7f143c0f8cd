namespace EmojiEras.Game.Tests.Layers;

/// <summary>Holds type references up against the rows of folder layers and says each one that breaks them.</summary>
internal static class LayerCheck
{
    /// <summary>One line for every folder in no row, and for every reference that does not point down a layer.</summary>
    public static IReadOnlyList<string> Faults(IReadOnlyList<string[]> rows, IEnumerable<string> folders, IEnumerable<TypeReference> references)
    {
        var layerOf = rows.SelectMany((row, layer) => row.Select(folder => (folder, layer))).ToDictionary(p => p.folder, p => p.layer);
        var faults = new List<string>();
        foreach (var reference in references)
        {
            var from = RowFolder(layerOf, reference.From);
            var to = RowFolder(layerOf, reference.To);
            if (from is null || to is null || from == to)
            {
                continue;
            }

            if (layerOf[to] >= layerOf[from])
            {
                faults.Add($"{reference.File} names {reference.Type} of {to}/ (layer {layerOf[to]}), which is not below its own {from}/ (layer {layerOf[from]})");
            }
        }

        return [.. folders.Distinct()
            .Where(folder => RowFolder(layerOf, folder) is null)
            .Order(StringComparer.Ordinal)
            .Select(folder => $"{folder}/ holds code but is in no row of the layer table"), .. faults.Distinct()];
    }

    // The longest row folder that holds this one: a subfolder without a row of its own is its parent's.
    private static string? RowFolder(Dictionary<string, int> layerOf, string folder)
    {
        for (var candidate = folder; candidate.Length > 0; candidate = Path.GetDirectoryName(candidate)?.Replace('\\', '/') ?? "")
        {
            if (layerOf.ContainsKey(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
