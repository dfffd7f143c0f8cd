using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using UI;
using Utils;

namespace EncyclopediaSystem;

/// <summary>
/// The card of one opened emoji over the encyclopedia: its big picture and name, the recipes that make
/// it, and what it goes into, with results not yet opened kept as "?". It closes with its button, a
/// press beside it, or <see cref="Close"/> from a key.
/// </summary>
public sealed class EntryCard : Component
{
    internal const string Unknown = "?";

    internal Encyclopedia _encyclopedia = null!;
    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal SceneObject _content = null!;
    internal Image _icon = null!;
    internal Text _name = null!;
    internal RecipeRow[] _recipes = [];
    internal Text _noRecipe = null!;
    internal ViewItem[] _uses = [];
    internal Text _noUses = null!;
    internal Button _closeButton = null!;
    internal Button _outside = null!;

    public bool IsOpen => _content.ActiveSelf;

    public Emoji? Shown { get; private set; }

    public void Show(Emoji emoji)
    {
        var data = _emojiData.GetData(emoji);
        Shown = emoji;
        _icon.Sprite = SpriteAssets.Emoji(Engine, data.Icon);
        _name.Value = data.Name;
        FillRecipes(_rules.FindRules(emoji));
        FillUses(UsedIn(emoji));
        _content.SetActive(true);
    }

    public void Close()
    {
        Shown = null;
        _content.SetActive(false);
    }

    /// <summary>The results one emoji goes into, once each, in table order.</summary>
    internal List<Emoji> UsedIn(Emoji emoji) =>
        [.. _rules.AllRules.Where(rule => (rule.First == emoji || rule.Second == emoji) && rule.Result != emoji).Select(rule => rule.Result).Distinct()];

    protected override void OnCreate()
    {
        _content.SetActive(false);
        _encyclopedia.Tapped += OnTapped;
        _closeButton.OnClick.AddListener(Close);
        _outside.OnClick.AddListener(Close);
    }

    // The card lives inside the encyclopedia: shutting the encyclopedia shuts it too.
    protected override void OnDisable() => Close();

    protected override void OnDestroy()
    {
        _encyclopedia.Tapped -= OnTapped;
        _closeButton.OnClick.RemoveListener(Close);
        _outside.OnClick.RemoveListener(Close);
    }

    private void OnTapped(EmojiData data) => Show(data.Emoji);

    private void FillRecipes(List<Emoji[]> recipes)
    {
        for (var i = 0; i < _recipes.Length; i++)
        {
            var row = _recipes[i];
            row.SetActive(i < recipes.Count);
            if (i < recipes.Count)
            {
                row.SetData(Engine, _emojiData.GetData(recipes[i][0]), _emojiData.GetData(recipes[i][1]));
            }
        }

        _noRecipe.SceneObject.SetActive(recipes.Count == 0);
    }

    private void FillUses(List<Emoji> results)
    {
        for (var i = 0; i < _uses.Length; i++)
        {
            var tile = _uses[i];
            tile.SetActive(i < results.Count);
            if (i >= results.Count)
            {
                continue;
            }

            // An unopened result keeps its secret: no picture, not even an empty one.
            var opened = _encyclopedia.IsOpened(results[i]);
            tile._icon!.Enabled = opened;
            if (opened)
            {
                var data = _emojiData.GetData(results[i]);
                tile.SetData(SpriteAssets.Emoji(Engine, data.Icon), data.Name);
            }
            else
            {
                tile.SetData(null, Unknown);
            }
        }

        _noUses.SceneObject.SetActive(results.Count == 0);
    }
}
