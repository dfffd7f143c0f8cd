using System.Globalization;
using System.Text;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace EncyclopediaSystem;

/// <summary>
/// The encyclopedia's list as the player sees it: one shelf per era, headed by the era's name and how
/// many of its emoji are opened, with an entry for every emoji. Entries not yet opened show the
/// emoji's silhouette, its picture turned to soft greys; an opened entry is a slot like any other, so a tap on it reaches the encyclopedia.
/// </summary>
public sealed class EncyclopediaShelves : Component
{
    internal const string HeadingFormat = "{0}   {1}/{2}";
    internal const string Hidden = "?";
    private static readonly CompositeFormat HeadingComposite = CompositeFormat.Parse(HeadingFormat);

    internal Encyclopedia _encyclopedia = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal List<EraGroup> _groups = [];
    internal Text[] _headings = [];
    internal Dictionary<Emoji, InfoItem> _entries = [];
    internal Color _silhouette = new(0.16f, 0.13f, 0.26f, 0.85f);

    /// <summary>The silhouettes the shelves draw, shared with the entry card so that each is made once.</summary>
    internal Silhouettes Silhouettes { get; } = new();

    public void Refresh()
    {
        foreach (var (emoji, entry) in _entries)
        {
            if (_encyclopedia.IsOpened(emoji))
            {
                Open(emoji, entry);
            }
            else
            {
                ShowSilhouette(emoji, entry);
            }
        }

        for (var i = 0; i < _groups.Count && i < _headings.Length; i++)
        {
            var group = _groups[i];
            var opened = group.Emoji.Count(_encyclopedia.IsOpened);
            _headings[i].Value = string.Format(CultureInfo.InvariantCulture, HeadingComposite, ShelfName(group, i), opened, group.Emoji.Count);
        }
    }

    protected override void OnCreate() => _encyclopedia.Opened += OnOpened;

    // The groups follow the eras in catalogue order, with the emoji no level meets after them.
    private string ShelfName(EraGroup group, int index) => group.Name == EraGroups.Elsewhere
        ? Words.Of(Engine).Get(TextKeys.EncyclopediaElsewhere)
        : Words.Of(Engine).EraName(index, group.Name);

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => _encyclopedia.Opened -= OnOpened;

    private void OnOpened(Emoji emoji) => Refresh();

    private void Open(Emoji emoji, InfoItem entry)
    {
        if (!entry.IsHaveData)
        {
            entry.SetData(_emojiData.GetData(emoji));
        }
    }

    // A picture without pixels to make a silhouette from is tinted dark instead.
    private void ShowSilhouette(Emoji emoji, InfoItem entry)
    {
        var picture = SpriteAssets.Emoji(Engine, _emojiData.GetData(emoji).Icon);
        var silhouette = Silhouettes.Of(picture);
        entry._icon.Sprite = silhouette ?? picture;
        entry._icon.Color = silhouette is null ? _silhouette : Color.White;
        entry._name.Value = Hidden;
    }
}
