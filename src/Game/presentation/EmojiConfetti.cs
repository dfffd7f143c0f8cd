using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Rendering;
using Items;
using Utils;

namespace UI;

/// <summary>
/// Bursts the two merged emoji at the pointer when a goal is reached: each burst's particles show one
/// emoji's picture, cut out of the atlas once per emoji kind and kept.
/// </summary>
public sealed class EmojiConfetti : Component
{
    internal ListOfEmojiData? _data;
    internal Template<ParticleEmitter>? _particleSystem;

    /// <summary>Where the bursts go: the play field's layer, under every card a merge may open.</summary>
    internal Transform? _layer;
    internal Material _material1 = new("Confetti 1");
    internal Material _material2 = new("Confetti 2");
    private readonly Dictionary<Emoji, Texture2D?> _texture = [];

    public static int MainTex { get; } = Material.PropertyToId("_MainTex");

    public void Blast(Emoji first, Emoji second)
    {
        _material1.SetTexture(MainTex, CreateTexture(first));
        Spawn(_material1);
        _material2.SetTexture(MainTex, CreateTexture(second));
        Spawn(_material2);
    }

    // A picture that was never loaded (a headless run without the atlas) cuts nothing: the burst
    // falls back to the template's own look.
    private Texture2D? CreateTexture(Emoji emoji)
    {
        if (_texture.TryGetValue(emoji, out var cached))
        {
            return cached;
        }

        var texture = Cut(SpriteAssets.Emoji(Engine, _data!.GetData(emoji).Icon), emoji);
        _texture.Add(emoji, texture);
        return texture;
    }

    // An atlas read without pixels leaves the cut-out transparent rather than filling the atlas with zeros.
    private static Texture2D? Cut(EmojiEras.Platform.Rendering.Sprite? icon, Emoji emoji)
    {
        if (icon is null)
        {
            return null;
        }

        var rect = icon.Rect;
        var texture = new Texture2D(rect.Width, rect.Height, $"confetti/{emoji}");
        if (icon.Texture.HasPixels)
        {
            texture.CopyFrom(icon.Texture, rect, 0, 0);
        }

        texture.Apply();
        return texture;
    }

    private void Spawn(Material material)
    {
        if (_particleSystem is null)
        {
            return;
        }

        var burst = _particleSystem.Clone(_layer, MouseData.Instanse.GetMouseWorldPosition());
        burst.Material = material;
        burst.Play();
    }
}
