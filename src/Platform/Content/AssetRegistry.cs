/*
 * Holds assets of mixed types under case-sensitive names; Register fills the table and Load casts
 * an entry to the type asked for.
 */
namespace EmojiEras.Platform;

/// <summary>Content assets by name; they are shared, read-only, and outlive every scene object.</summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> _assets = [];

    /// <summary>
    /// A name registered again replaces its entry, while references loaded earlier keep the old
    /// object.
    /// </summary>
    public void Register(string name, object asset) => _assets[name] = asset;

    public bool Contains(string name) => _assets.ContainsKey(name);

    public T Load<T>(string name) where T : class
    {
        if (!_assets.TryGetValue(name, out var asset))
        {
            throw new InvalidOperationException($"No content asset named '{name}'.");
        }

        // Contains checks the name only, so Load can still throw here on a type mismatch.
        return asset as T
            ?? throw new InvalidOperationException($"The content asset '{name}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }
}
