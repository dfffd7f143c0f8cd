using EmojiEras.Platform;

namespace Content;

/// <summary>
/// The level backgrounds: each key a vertical gradient, sky on top and ground below, pale enough that
/// the violet ink and the tiles read on every one of them.
/// </summary>
public static class BackgroundGradients
{
    private static readonly Dictionary<string, (string Top, string Bottom)> Gradients = new(StringComparer.Ordinal)
    {
        ["meadow"] = ("#dff3ff", "#d8efc4"),
        ["beach"] = ("#d6f1fb", "#f8e6c2"),
        ["desert"] = ("#fde9c9", "#efc99a"),
        ["snow"] = ("#e8f0fa", "#fbfdff"),
        ["forest"] = ("#d5ead4", "#a9cfa6"),
        ["volcano"] = ("#f9d9c6", "#d99a86"),
        ["night"] = ("#3d3a6b", "#8d7fc0"),
        ["village"] = ("#fbe7d2", "#e3d4b8"),
        ["castle"] = ("#e2def2", "#c7bfdc"),
        ["city"] = ("#dde5ef", "#bfc9d8"),
    };

    /// <summary>The keys a level may name as its background.</summary>
    public static IReadOnlySet<string> Keys { get; } = Gradients.Keys.ToHashSet(StringComparer.Ordinal);

    /// <summary>The gradient of a background key, or null for a key that names none.</summary>
    public static (Color Top, Color Bottom)? For(string? key) =>
        key is not null && Gradients.TryGetValue(key, out var pair)
            ? (Color.FromHex(pair.Top), Color.FromHex(pair.Bottom))
            : null;
}
