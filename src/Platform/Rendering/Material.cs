namespace EmojiEras.Platform.Rendering;

/// <summary>
/// How a renderer draws: its textures, each under a property id. Renderers hold a material by reference,
/// so giving one material a new texture changes everything drawn with it.
/// </summary>
public sealed class Material
{
    private const string MainTextureName = "_MainTex";
    private static readonly int MainTextureId = PropertyToId(MainTextureName);
    private readonly Dictionary<int, Texture2D> _textures = [];

    public Material(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The texture a sprite-like renderer draws with.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureId);
        set => SetTexture(MainTextureId, value);
    }

    /// <summary>
    /// The id of a property name: the same for the same name in every run (a 32-bit FNV-1a hash of its
    /// characters), so ids can be kept in static fields and need no shared table.
    /// </summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>Sets the texture of a property; null clears it.</summary>
    public void SetTexture(int id, Texture2D? texture)
    {
        if (texture is null)
        {
            _textures.Remove(id);
            return;
        }

        _textures[id] = texture;
    }

    public Texture2D? GetTexture(int id) => _textures.GetValueOrDefault(id);

    public bool HasTexture(int id) => _textures.ContainsKey(id);

    public override string ToString() => Name;
}
