using Content;
using EmojiEras.Platform;
using UI;
using Utils;

namespace EncyclopediaSystem;

/// <summary>One recipe on a card: two ingredients, each with its picture and name.</summary>
public sealed class RecipeRow
{
    internal SceneObject _row = null!;
    internal ViewItem _first = null!;
    internal ViewItem _second = null!;

    public void SetActive(bool status) => _row.SetActive(status);

    public void SetData(Engine engine, EmojiData first, EmojiData second)
    {
        _first.SetData(SpriteAssets.Emoji(engine, first.Icon), first.Name);
        _second.SetData(SpriteAssets.Emoji(engine, second.Icon), second.Name);
    }
}
