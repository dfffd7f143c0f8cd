using System.Collections;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using LevelComponents;
using Items;
using SaveSaveSystem;
using UI;

namespace Modes;

/// <summary>
/// The sandbox: a field with every opened emoji as a button, in the order of the eras, with no goals and
/// no timer. What is made there opens in the encyclopedia like any merge; the field is kept under its own
/// key, as the level in progress is, and comes back the next time the workshop opens.
/// </summary>
public sealed class Workshop : Component
{
    /// <summary>What the presenter is told the workshop's level is: no level index of the campaign.</summary>
    public const int Key = -3;

    public const string StoreKey = "workshop";

    internal const float SaveInterval = 0.5f;

    internal ReplaySession _session = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal LevelProgress _progress = null!;
    internal PanelController _panel = null!;
    internal ItemSpawner _spawner = null!;
    internal TypedQuery _query = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal Levels _levels = null!;
    internal List<EraGroup> _groups = [];
    internal Func<IReadOnlyList<Emoji>, Template<LevelPoints>> _build = null!;

    /// <summary>The campaign's era pill and its hint button, which have nothing to say on a field without goals.</summary>
    internal SceneObject _eraPill = null!;
    internal CanvasGroup _hint = null!;
    private readonly LevelCaptures _captures = new();
    private float _sinceSave;

    public bool IsOpen => _session.InWorkshop;

    /// <summary>The workshop opens once the campaign has left the first era behind.</summary>
    public bool IsUnlocked
    {
        get
        {
            var eras = _levels.GetLevelAgeName();
            return eras.Count > 0 && DataPrefs.GetIndexLevel() >= eras[0].Levels.Y;
        }
    }

    /// <summary>Every opened emoji, era by era, each once.</summary>
    public List<Emoji> Buttons()
    {
        var opened = _encyclopedia.PlayerEmojis.ToHashSet();
        return [.. _groups.SelectMany(group => group.Emoji).Where(opened.Contains).Distinct()];
    }

    public void Open()
    {
        if (!IsUnlocked || IsOpen)
        {
            return;
        }

        var buttons = Buttons();
        _session.BeginWorkshop(_build(buttons));

        // The campaign's panel fills a button at a time; the workshop's many buttons come in at once.
        ShowButtons(buttons);
        _query.SceneObject.SetActive(true);
        ShowCampaignParts(false);
        if (Read(DataPrefs.Preferences.GetString(StoreKey, "")) is { } field)
        {
            _progress.PlaceItems(field.Items);
            _captures.Saved(field);
        }
        else
        {
            _captures.Forget();
        }

        StartRoutine(FirstPageOnceLaidOut());
        _sinceSave = 0f;
    }

    protected override void OnCreate()
    {
        _session.Leaving += OnLeaving;
        _query.Changed += Filter;
        _query.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _session.Leaving -= OnLeaving;
        _query.Changed -= Filter;
        _captures.Release();
    }

    private void OnLeaving()
    {
        SaveNow();
        _query.Clear();
        _query.SceneObject.SetActive(false);
        ShowCampaignParts(true);
    }

    // The hint keeps its place and its clock (its cooldown runs on); it only stops showing and taking presses.
    private void ShowCampaignParts(bool shown)
    {
        _eraPill.SetActive(shown);
        _hint.Alpha = shown ? 1f : 0f;
        _hint.BlocksRaycasts = shown;
    }

    // Typing keeps on the panel only the buttons whose names hold what is typed; an empty field shows them all.
    private void Filter(string query)
    {
        if (!IsOpen)
        {
            return;
        }

        var words = Languages.Words.Of(Engine);
        ShowButtons(SearchResults.Matching(Buttons(), emoji => words.EmojiName(_emojiData.GetData(emoji)), query));
    }

    private void ShowButtons(IEnumerable<Emoji> buttons)
    {
        _spawner.ClearItemOnButtonZone();
        _spawner.SpawnButtons([.. buttons], atOnce: true);
    }

    public void SaveNow()
    {
        if (!IsOpen)
        {
            return;
        }

        _sinceSave = 0f;
        var next = _captures.Next();
        next.Level = Key;
        _progress.AddFieldItems(next.Items);
        if (_captures.NextMatchesSaved)
        {
            return;
        }

        DataPrefs.Preferences.SetText(StoreKey, next);
        DataPrefs.Preferences.Flush();
        _captures.NextSaved();
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        _sinceSave += Time.DeltaTime;
        if (_sinceSave >= SaveInterval)
        {
            SaveNow();
        }
    }

    // The buttons come in era order, so the first page is where the eras start; the pages are measured
    // once their rows have been laid out.
    private IEnumerator FirstPageOnceLaidOut()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        _panel._scroll.GoToPage(0);
    }

    // A field this version cannot read starts empty; the next save writes a fresh one.
    private static LevelState? Read(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return LevelStateJson.Read(text, []);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
