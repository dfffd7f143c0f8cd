using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;
using SaveSaveSystem;

namespace EncyclopediaSystem;

/// <summary>
/// Every emoji the player has opened, in the order of opening, saved after each merge, and the panel
/// of slots that shows them: opened emoji fill the slots from the first one on, the rest stay locked.
/// A tap on a filled slot writes its name to the log.
/// </summary>
public sealed class Encyclopedia : Component
{
    // A tap, not a drag of the list: the pointer may not move at all between press and release.
    private const float TapDistance = 0.01f;

    internal Transform _container = null!;
    internal Template<InfoItem> _template = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal Text _label = null!;
    internal Button _showButton = null!;
    internal Button _hideButton = null!;
    internal SceneObject _content = null!;
    internal CanvasGroup? _card;
    internal float _show = 0.35f;
    private readonly List<InfoItem> _infoItems = [];
    private readonly List<RaycastResult> _raycastResults = [];
    private List<Emoji> _playerEmojis = [];
    private int _totalEmoji;
    private Vector2 _startPoint;
    private InfoItem? _clickedItem;

    /// <summary>An emoji opened for the first time ever, after it joined the list.</summary>
    internal event Action<Emoji>? Opened;

    /// <summary>A tap on an opened entry, after its debug line.</summary>
    internal event Action<EmojiData>? Tapped;

    internal IReadOnlyList<Emoji> PlayerEmojis => _playerEmojis;

    internal bool IsOpened(Emoji emoji) => _playerEmojis.Contains(emoji);

    /// <summary>How many different emoji the player has opened; an old save may repeat some.</summary>
    internal int OpenedCount => _playerEmojis.Distinct().Count();

    internal IReadOnlyList<InfoItem> InfoItems => _infoItems;

    internal int TotalEmoji => _totalEmoji;

    public void Init()
    {
        _playerEmojis = DataPrefs.LoadEmoji();
        _totalEmoji = Enum.GetNames<Emoji>().Length;
        for (var i = 0; i < _totalEmoji; i++)
        {
            _infoItems.Add(_template.Clone(_container));
        }

        SetOpenedItems(_playerEmojis);
    }

    public void OnDown(PointerEventData? data)
    {
        if (data is null)
        {
            return;
        }

        _startPoint = data.Position;

        // Each press starts afresh: a slot remembered from an earlier press must not answer this one.
        _clickedItem = null;
        Engine.RaycastUI(data.Position, _raycastResults);
        foreach (var result in _raycastResults)
        {
            if (result.SceneObject.GetComponent<InfoItem>() is { } item)
            {
                _clickedItem = item;
                return;
            }
        }
    }

    public void OnUp(PointerEventData? data)
    {
        if (data is null)
        {
            return;
        }

        if (Vector2.Distance(_startPoint, data.Position) <= TapDistance && _clickedItem is { } item)
        {
            Tap(item);
        }

        _clickedItem = null;
    }

    /// <summary>A tap on one slot, by the pointer or by the keys: an opened emoji shows its entry.</summary>
    public void Tap(InfoItem item)
    {
        if (item is { IsHaveData: true, Data: { } opened })
        {
            Engine.LogDebug("Кликнули по объекту: " + opened.Name);
            Tapped?.Invoke(opened);
        }
    }

    protected override void OnCreate()
    {
        EventBus.OnEmojiCreated += TryAddNewEmoji;
        _content.SetActive(false);
        _showButton.OnClick.AddListener(ShowPanel);
        _hideButton.OnClick.AddListener(HidePanel);
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= TryAddNewEmoji;
        _showButton.OnClick.RemoveListener(ShowPanel);
        _hideButton.OnClick.RemoveListener(HidePanel);
    }

    // The counter is taken only here, so merges made while the panel is open leave it as it was.
    private void ShowPanel()
    {
        var filled = _infoItems.Count(item => item.IsHaveData);
        _label.Value = $"{filled}/{_infoItems.Count}";
        _content.SetActive(true);
        if (_card is null)
        {
            return;
        }

        _card.Alpha = 0f;
        _card.FadeTo(1f, _show).SetEase(Ease.Linear);
        if (!Engine.Accessibility.ReducedMotion)
        {
            _card.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            _card.Transform.ScaleTo(1f, _show).SetEase(Ease.OutBack);
        }
    }

    private void HidePanel() => _content.SetActive(false);

    // A saved list longer than the slots (repeats kept from an old save) fills what there is.
    private void SetOpenedItems(List<Emoji> emojis)
    {
        var count = Math.Min(emojis.Count, _infoItems.Count);
        for (var i = 0; i < count; i++)
        {
            _infoItems[i].SetData(_emojiData.GetData(emojis[i]));
        }
    }

    private void TryAddNewEmoji(Emoji first, Emoji second, Emoji result)
    {
        OpenIfNew(first);
        OpenIfNew(second);
        OpenIfNew(result);
        DataPrefs.SaveEmoji(_playerEmojis);
    }

    private void OpenIfNew(Emoji emoji)
    {
        if (!_playerEmojis.Contains(emoji))
        {
            OpenItem(emoji);
        }
    }

    private void OpenItem(Emoji emoji)
    {
        _playerEmojis.Add(emoji);
        var free = _infoItems.FirstOrDefault(item => !item.IsHaveData);
        free?.SetData(_emojiData.GetData(emoji));
        Opened?.Invoke(emoji);
    }
}
