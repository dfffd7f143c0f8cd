using System.Globalization;
using Content;
using EmojiEras.Platform;
using EncyclopediaSystem;
using Languages;
using Utils;

namespace Modes;

/// <summary>
/// The encyclopedia's search: while something is typed, the opened emoji whose names hold it take the
/// shelves' place, in the order of the shelves; pressing one opens its entry card. Emoji not yet opened
/// are never found, so the search gives nothing away.
/// </summary>
public sealed class SearchResults : Component
{
    internal TypedQuery _query = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal EntryCard _card = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal List<EraGroup> _groups = [];
    internal SceneObject _shelves = null!;
    internal SceneObject _panel = null!;
    internal SceneObject _none = null!;
    internal SearchTile[] _tiles = [];
    private List<Emoji> _found = [];

    public IReadOnlyList<Emoji> Found => _found;

    /// <summary>The emoji of <paramref name="candidates"/> whose name holds <paramref name="query"/>, ignoring case and accents.</summary>
    public static List<Emoji> Matching(IEnumerable<Emoji> candidates, Func<Emoji, string> name, string query)
    {
        var compare = CultureInfo.InvariantCulture.CompareInfo;
        return [.. candidates.Where(emoji => compare.IndexOf(name(emoji), query.Trim(), CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace) >= 0)];
    }

    protected override void OnCreate()
    {
        _query.Changed += Filter;
        for (var i = 0; i < _tiles.Length; i++)
        {
            var index = i;
            _tiles[i].Button.OnClick.AddListener(() => Open(index));
        }

        _panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _query.Changed -= Filter;
        foreach (var tile in _tiles)
        {
            tile.Button.OnClick.RemoveAllListeners();
        }
    }

    private void Filter(string query)
    {
        var searching = query.Trim().Length > 0;
        _panel.SetActive(searching);
        _shelves.SetActive(!searching);
        if (!searching)
        {
            _found = [];
            return;
        }

        var words = Words.Of(Engine);
        var opened = _groups.SelectMany(group => group.Emoji).Where(_encyclopedia.IsOpened).Distinct();
        _found = Matching(opened, emoji => words.EmojiName(_emojiData.GetData(emoji)), query);
        for (var i = 0; i < _tiles.Length; i++)
        {
            var tile = _tiles[i];
            tile.Button.SceneObject.SetActive(i < _found.Count);
            if (i < _found.Count)
            {
                var data = _emojiData.GetData(_found[i]);
                tile.Icon.Sprite = SpriteAssets.Emoji(Engine, data.Icon);
                tile.Name.Value = words.EmojiName(data);
            }
        }

        _none.SetActive(_found.Count == 0);
    }

    private void Open(int index)
    {
        if (index < _found.Count)
        {
            _card.Show(_found[index]);
        }
    }
}
