using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;
using Utils;

namespace Modes;

/// <summary>One line of the recipes found: first + second = result, each with its picture and name.</summary>
public sealed class RecipeLine : Component
{
    internal Image[] _icons = [];
    internal Text[] _names = [];

    public void Show(Recipe recipe, Content.ListOfEmojiData emojiData)
    {
        var words = Words.Of(Engine);
        Content.Emoji[] three = [recipe.First, recipe.Second, recipe.Result];
        for (var i = 0; i < three.Length && i < _icons.Length; i++)
        {
            var data = emojiData.GetData(three[i]);
            _icons[i].Sprite = SpriteAssets.Emoji(Engine, data.Icon);
            _names[i].Value = words.EmojiName(data);
        }
    }
}
