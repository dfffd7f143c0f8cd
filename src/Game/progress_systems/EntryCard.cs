using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using UI;
using Utils;

namespace EncyclopediaSystem;

/// <summary>
/// The card of one opened emoji over the encyclopedia: its big picture and name, the recipes that make
/// it, and what it goes into, with results not yet opened kept as "?" and each result's partner shown
/// once the player has made that recipe. Pressing an opened ingredient or result opens its card, and the
/// back button steps back; the "+N more" tile turns to the next results. Each section takes the room its
/// rows need and the card its sections need. It closes with its button, a press beside it, or
/// <see cref="Close"/> from a key.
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
    internal UseTile[] _uses = [];
    internal Text _noUses = null!;
    internal RectTransform _sheet = null!;
    internal RectTransform _madeFrom = null!;
    internal RectTransform _goesInto = null!;
    internal Silhouettes _silhouettes = new();
    internal Button _closeButton = null!;
    internal Button _outside = null!;
    internal RecipeLog? _made;
    internal Button? _back;
    private readonly Stack<(Emoji Emoji, int Offset)> _history = new();
    private List<Emoji> _results = [];
    private int _offset;
    private int _shownResults;

    public bool IsOpen => _content.ActiveSelf;

    public Emoji? Shown { get; private set; }

    public void Show(Emoji emoji)
    {
        _history.Clear();
        ShowPage(emoji, 0);
    }

    /// <summary>Opens the card of an opened emoji met on this one; the back button returns here.</summary>
    public void Follow(Emoji emoji)
    {
        if (Shown is not { } here || !_encyclopedia.IsOpened(emoji) || emoji == here)
        {
            return;
        }

        _history.Push((here, _offset));
        ShowPage(emoji, 0);
    }

    public void Back()
    {
        if (_history.TryPop(out var step))
        {
            ShowPage(step.Emoji, step.Offset);
        }
    }

    /// <summary>The results after those on show; the list runs on round to the first, so every one can be reached.</summary>
    public void MoreResults()
    {
        if (Shown is not { } here || _results.Count == 0)
        {
            return;
        }

        _history.Push((here, _offset));
        ShowPage(here, (_offset + _shownResults) % _results.Count);
    }

    internal int Offset => _offset;

    private void ShowPage(Emoji emoji, int offset)
    {
        var data = _emojiData.GetData(emoji);
        Shown = emoji;
        _icon.Sprite = SpriteAssets.Emoji(Engine, data.Icon);
        _name.Value = Words.Of(Engine).EmojiName(data);
        var recipes = _rules.FindRules(emoji);
        _results = UsedIn(emoji);
        _offset = offset;
        var uses = _results.Skip(offset).Concat(_results.Take(offset)).ToList();
        var layout = EntryCardLayout.For(Math.Min(recipes.Count, _recipes.Length), uses.Count);
        _shownResults = layout.Results;
        FillRecipes(recipes);
        FillUses(uses, layout);
        Lay(layout);
        _back?.SceneObject.SetActive(_history.Count > 0);
        _content.SetActive(true);
    }

    public void Close()
    {
        Shown = null;
        _history.Clear();
        _content.SetActive(false);
    }

    /// <summary>The partner <paramref name="emoji"/> was dropped with to make <paramref name="result"/>; null until the player has made it.</summary>
    internal Emoji? PartnerMade(Emoji emoji, Emoji result) =>
        _made?.Made.FirstOrDefault(r => r.Result == result && (r.First == emoji || r.Second == emoji))?.PartnerOf(emoji);

    /// <summary>The results one emoji goes into, once each, in table order.</summary>
    internal List<Emoji> UsedIn(Emoji emoji) =>
        [.. _rules.AllRules.Where(rule => (rule.First == emoji || rule.Second == emoji) && rule.Result != emoji).Select(rule => rule.Result).Distinct()];

    protected override void OnCreate()
    {
        _content.SetActive(false);
        _encyclopedia.Tapped += OnTapped;
        _closeButton.OnClick.AddListener(Close);
        _outside.OnClick.AddListener(Close);
        _back?.OnClick.AddListener(Back);
        for (var i = 0; i < _uses.Length; i++)
        {
            var index = i;
            _uses[i]._press?.OnClick.AddListener(() => PressUse(index));
        }

        foreach (var row in _recipes)
        {
            row._firstPress?.OnClick.AddListener(() => FollowIngredient(row, first: true));
            row._secondPress?.OnClick.AddListener(() => FollowIngredient(row, first: false));
        }
    }

    // The card lives inside the encyclopedia: shutting the encyclopedia shuts it too.
    protected override void OnDisable() => Close();

    protected override void OnDestroy()
    {
        _encyclopedia.Tapped -= OnTapped;
        _closeButton.OnClick.RemoveListener(Close);
        _outside.OnClick.RemoveListener(Close);
        _back?.OnClick.RemoveListener(Back);
        foreach (var tile in _uses)
        {
            tile._press?.OnClick.RemoveAllListeners();
        }

        foreach (var row in _recipes)
        {
            row._firstPress?.OnClick.RemoveAllListeners();
            row._secondPress?.OnClick.RemoveAllListeners();
        }
    }

    private void PressUse(int index)
    {
        if (index < _shownResults)
        {
            Follow(_results[(_offset + index) % _results.Count]);
        }
        else if (index == _shownResults && _results.Count > _shownResults)
        {
            MoreResults();
        }
    }

    private void FollowIngredient(RecipeRow row, bool first)
    {
        if (row.Shown is { } recipe)
        {
            Follow(first ? recipe.First : recipe.Second);
        }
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
                row.Shown = (recipes[i][0], recipes[i][1]);
            }
        }

        _noRecipe.SceneObject.SetActive(recipes.Count == 0);
    }

    private void FillUses(List<Emoji> results, EntryCardLayout layout)
    {
        for (var i = 0; i < _uses.Length; i++)
        {
            var tile = _uses[i];
            var (x, y) = layout.Use(i);
            Place(tile._container!.Transform, x, y);
            if (i < layout.Results)
            {
                Fill(tile, results[i]);
                ShowPartner(tile, results[i]);
            }
            else if (i == layout.Results && layout.More > 0)
            {
                tile.ShowMore(layout.More, Words.Of(Engine).Get(TextKeys.EntryMore));
            }

            tile.SetActive(i < layout.Tiles);
        }

        _noUses.SceneObject.SetActive(results.Count == 0);
    }

    // An unopened result keeps its secret: no picture and no name, only its outline.
    private void Fill(UseTile tile, Emoji result)
    {
        var data = _emojiData.GetData(result);
        var picture = SpriteAssets.Emoji(Engine, data.Icon);
        if (_encyclopedia.IsOpened(result))
        {
            tile.ShowOpened(picture, Words.Of(Engine).EmojiName(data));
        }
        else
        {
            tile.ShowUnknown(_silhouettes.Of(picture));
        }
    }

    private void ShowPartner(UseTile tile, Emoji result)
    {
        if (Shown is not { } here || !_encyclopedia.IsOpened(result))
        {
            tile.ShowPartner(null, show: false);
            return;
        }

        var partner = PartnerMade(here, result);
        tile.ShowPartner(partner is { } made ? SpriteAssets.Emoji(Engine, _emojiData.GetData(made).Icon) : null, show: _made is not null);
    }

    private void Lay(EntryCardLayout layout)
    {
        _sheet.SizeDelta = new System.Numerics.Vector2(_sheet.SizeDelta.X, layout.Height);
        for (var i = 0; i < _recipes.Length; i++)
        {
            Place(_recipes[i]._row.Transform, 0f, EntryCardLayout.Recipe(i));
        }

        Place(_goesInto, 0f, layout.GoesInto);
        Place(_noUses.Transform, 0f, layout.NoUses);
        Place(_closeButton.Transform, 0f, layout.Close);
    }

    // Everything on the sheet hangs from its top edge, so a change of height moves nothing above it.
    private static void Place(Transform transform, float x, float down) =>
        ((RectTransform)transform).AnchoredPosition = new System.Numerics.Vector2(x, -down);
}
