using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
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
    internal Button? _firstPress;
    internal Button? _secondPress;

    /// <summary>The two ingredients on show, for a press to follow.</summary>
    public (Emoji First, Emoji Second)? Shown { get; set; }

    public void SetActive(bool status) => _row.SetActive(status);

    public void SetData(Engine engine, EmojiData first, EmojiData second, EmojiData? result = null)
    {
        var words = Words.Of(engine);
        _first.SetData(SpriteAssets.Emoji(engine, first.Icon), words.EmojiName(first));
        _second.SetData(SpriteAssets.Emoji(engine, second.Icon), words.EmojiName(second));
        if (result is not null)
        {
            _result?.SetData(SpriteAssets.Emoji(engine, result.Icon), words.EmojiName(result));
        }
    }
}
