using Content;
using EmojiEras.Platform;
using UI;
using Utils;

namespace EncyclopediaSystem;

/// <summary>One recipe on a card: two ingredients, each with its picture and name, and maybe what they make.</summary>
public sealed class RecipeRow
{
    internal SceneObject _row = null!;
    internal ViewItem _first = null!;
    internal ViewItem _second = null!;
    internal ViewItem? _result;

    public void SetActive(bool status) => _row.SetActive(status);

    public void SetData(Engine engine, EmojiData first, EmojiData second, EmojiData? result = null)
    {
        _first.SetData(SpriteAssets.Emoji(engine, first.Icon), first.Name);
        _second.SetData(SpriteAssets.Emoji(engine, second.Icon), second.Name);
        if (result is not null)
        {
            _result?.SetData(SpriteAssets.Emoji(engine, result.Icon), result.Name);
        }
    }
}
