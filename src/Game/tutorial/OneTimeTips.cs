using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using Languages;
using SaveSaveSystem;
using UI;

namespace Tutors;

/// <summary>
/// After the first level, a word beside each tool the first time it matters: the hint button when the
/// second level starts, the book at the first discovery after that, the bin and the reset when the
/// board fills up. Each is shown once ever; the store remembers which were. A tool the screen does
/// not show at that moment (the hint in the workshop, which has no goals) gets its word another time.
/// </summary>
public sealed class OneTimeTips : Component
{
    /// <summary>The tips already shown, by name, comma-separated.</summary>
    public const string ShownKey = "tips";

    internal const string Hint = "hint";
    internal const string Book = "book";
    internal const string Bin = "bin";
    internal const string Reset = "reset";

    internal static readonly Dictionary<string, string> TextOf = new()
    {
        [Hint] = TextKeys.TipHint,
        [Book] = TextKeys.TipBook,
        [Bin] = TextKeys.TipBin,
        [Reset] = TextKeys.TipReset,
    };

    internal Encyclopedia _encyclopedia = null!;
    internal ItemSpawner _spawner = null!;
    internal NoticeCard _notices = null!;
    internal Text _text = null!;
    internal Dictionary<string, Transform> _targets = [];

    // The tip last put on the card, which is taken back if its tool goes out of sight while it is there.
    private string? _placed;

    /// <summary>Free items on the board from which the bin, and then the reset, are worth a word.</summary>
    internal int _binAt = 4;
    internal int _resetAt = 7;

    /// <summary>Canvas units from the tool's centre towards the middle of the screen.</summary>
    internal float _beside = 330f;

    internal static HashSet<string> Shown() =>
        [.. DataPrefs.Preferences.GetString(ShownKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    protected override void OnCreate()
    {
        EventBus.OnNextLevel += OnLevel;
        EventBus.OnMouseUp += OnBoardChanged;
        _encyclopedia.Opened += OnOpened;
    }

    // After every part's start: a run opened on another screen (the workshop) has set it up by then.
    protected override void OnStart() => Invoke(OnLevel, 0f);

    protected override void OnDestroy()
    {
        EventBus.OnNextLevel -= OnLevel;
        EventBus.OnMouseUp -= OnBoardChanged;
        _encyclopedia.Opened -= OnOpened;
    }

    // The hint's tip, offered as a level began and held under the map, would come back over the workshop
    // beside a button the workshop hides: it is taken back, and given another time.
    protected override void OnUpdate()
    {
        if (_placed is not { } tip || !_notices.HoldsOne || Shows(_targets[tip]))
        {
            return;
        }

        _notices.Withdraw();
        _placed = null;
        var shown = Shown();
        shown.Remove(tip);
        DataPrefs.Preferences.SetString(ShownKey, string.Join(',', shown));
        DataPrefs.Preferences.Flush();
    }

    private static bool PastTheFirstLevel => DataPrefs.GetIndexLevel() > 0;

    private void OnLevel()
    {
        if (PastTheFirstLevel)
        {
            Offer(Hint);
        }
    }

    private void OnOpened(Emoji emoji)
    {
        if (PastTheFirstLevel)
        {
            Offer(Book);
        }
    }

    private void OnBoardChanged()
    {
        if (!PastTheFirstLevel)
        {
            return;
        }

        var free = _spawner.GameZoneItems.Count(item => !item.IsDestroyed && !item.IsButton);
        if (free >= _binAt)
        {
            Offer(Bin);
        }

        if (free >= _resetAt)
        {
            Offer(Reset);
        }
    }

    private void Offer(string tip)
    {
        var shown = Shown();
        if (!_targets.TryGetValue(tip, out var target) || !Shows(target) || !shown.Add(tip))
        {
            return;
        }

        DataPrefs.Preferences.SetString(ShownKey, string.Join(',', shown));
        DataPrefs.Preferences.Flush();
        _notices.Enqueue(() => Place(tip, target));
    }

    private static bool Shows(Transform tool) =>
        tool.SceneObject.ActiveInHierarchy && tool.SceneObject.GetComponent<CanvasGroup>() is not { Alpha: <= 0f };

    // Beside the tool, on the side towards the middle, wherever the layout has put the tool.
    private void Place(string tip, Transform target)
    {
        _placed = tip;
        _text.Value = Words.Of(Engine).Get(TextOf[tip]);
        var card = _notices._card;
        card.Position = target.Position;
        var side = card.AnchoredPosition.X > 0f ? -1f : 1f;
        _notices._shownAt = card.AnchoredPosition + new Vector2(side * _beside, 0f);
    }
}
