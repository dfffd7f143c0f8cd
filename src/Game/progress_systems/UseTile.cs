using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using UI;
using Utils;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace EncyclopediaSystem;

/// <summary>
/// One result on an entry card's "Goes into" grid. An opened result shows its picture and name on a
/// filled tile; one not yet opened shows only its silhouette and a "?" on a hollow tile, so it reads as
/// a secret still to find rather than a label that failed to load; the last tile can instead count
/// the results that did not fit.
/// </summary>
public sealed class UseTile
{
    internal SceneObject? _container;
    internal Image _tile = null!;
    internal Image? _icon;
    internal Image _shadow = null!;
    internal Text? _name;
    internal Text _mark = null!;
    internal Button? _press;
    internal SceneObject? _partnerBadge;
    internal Image? _partner;
    internal Text? _partnerUnknown;

    public void SetActive(bool status) => _container?.SetActive(status);

    public void ShowOpened(RenderSprite? picture, string name)
    {
        Look(filled: true);
        _icon!.Enabled = true;
        _icon.Sprite = picture;
        _shadow.Enabled = false;
        _name!.Value = name;
        _mark.Value = "";
    }

    public void ShowUnknown(RenderSprite? silhouette)
    {
        Look(filled: false);
        _icon!.Enabled = false;
        _shadow.Enabled = silhouette is not null;
        _shadow.Sprite = silhouette;
        _name!.Value = EntryCard.Unknown;
        _mark.Value = "";
    }

    /// <summary>The small "+ partner" badge: the partner's picture once made, "?" before, nothing for a secret result.</summary>
    public void ShowPartner(RenderSprite? partner, bool show)
    {
        _partnerBadge?.SetActive(show);
        if (_partner is null || _partnerUnknown is null)
        {
            return;
        }

        _partner.Enabled = partner is not null;
        _partner.Sprite = partner;
        _partnerUnknown.Value = partner is null ? EntryCard.Unknown : "";
    }

    public void ShowMore(int more, string word)
    {
        ShowPartner(null, show: false);
        Look(filled: false);
        _icon!.Enabled = false;
        _shadow.Enabled = false;
        _name!.Value = word;
        _mark.Value = "+" + more.ToString(CultureInfo.InvariantCulture);
    }

    private void Look(bool filled)
    {
        _tile.Color = filled ? Palette.Lavender : Palette.Paper;
        _tile.OutlineColor = filled ? Color.Clear : Palette.VioletLight;
        _tile.OutlineWidth = filled ? 0f : 3f;
    }
}
