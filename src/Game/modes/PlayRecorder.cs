using Content;
using EmojiEras.Platform;
using EncyclopediaSystem;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// Keeps the record of play in the store under its own key: it counts merges as the bus reports them,
/// failed drops by their error sound (raised for nothing else), hints, discoveries with their play time,
/// and follows the campaign's level and era for the achievements that need them.
/// </summary>
public sealed class PlayRecorder : Component
{
    public const string Key = "stats";

    // Time played is saved this often; everything else is saved as it happens.
    internal const float SaveInterval = 10f;

    internal Levels _levels = null!;
    internal Encyclopedia _encyclopedia = null!;
    private readonly SnapshotPool<PlayRecordSnapshot> _snapshots = new(pool => new PlayRecordSnapshot(pool));
    private List<LevelName> _eras = [];
    private float _sinceSave;

    public PlayRecord Record { get; private set; } = new();

    /// <summary>The record changed and was saved.</summary>
    internal event Action? Changed;

    /// <summary>The campaign moved on from a level, finished with this many drops tried.</summary>
    internal event Action<int, int>? LevelFinished;

    /// <summary>True while a level outside the campaign is played: its tries and hints are not the campaign level's.</summary>
    internal bool AwayFromCampaign { get; set; }

    /// <summary>True while the workshop's field is played, whose discoveries are counted apart.</summary>
    internal bool InWorkshop { get; set; }

    public void SaveNow()
    {
        _sinceSave = 0f;
        var snapshot = _snapshots.Take();
        Record.CopyTo(snapshot.Record);
        DataPrefs.Preferences.SetText(Key, snapshot);
        snapshot.Release();
        DataPrefs.Preferences.Flush();
        Changed?.Invoke();
    }

    protected override void OnCreate()
    {
        _eras = _levels.GetLevelAgeName();
        Record = Load();
        EventBus.OnEmojiCreated += OnMerged;
        EventBus.SoundError += OnFailed;
        EventBus.OnShowHint += OnHint;
        EventBus.OnNextLevel += OnNextLevel;
        _encyclopedia.Opened += OnOpened;
    }

    protected override void OnStart() => Follow(DataPrefs.GetIndexLevel());

    protected override void OnUpdate()
    {
        Record.Seconds += Time.DeltaTime;
        _sinceSave += Time.DeltaTime;
        if (_sinceSave >= SaveInterval)
        {
            SaveNow();
        }
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= OnMerged;
        EventBus.SoundError -= OnFailed;
        EventBus.OnShowHint -= OnHint;
        EventBus.OnNextLevel -= OnNextLevel;
        _encyclopedia.Opened -= OnOpened;
    }

    private PlayRecord Load()
    {
        var text = DataPrefs.Preferences.GetString(Key, "");
        if (text.Length == 0)
        {
            return new PlayRecord();
        }

        try
        {
            return PlayRecordJson.Read(text);
        }
        catch (InvalidDataException ex)
        {
            Engine.Log($"warning: the record of play cannot be read ({ex.Message}); it starts afresh{DataPrefs.KeptAside(Key, text)}");
            return new PlayRecord();
        }
    }

    private void OnMerged(Emoji first, Emoji second, Emoji result)
    {
        Record.MergesTried++;
        Record.MergesMade++;
        if (!AwayFromCampaign)
        {
            Record.TriesInLevel++;
        }

        SaveNow();
    }

    private void OnFailed()
    {
        Record.MergesTried++;
        if (!AwayFromCampaign)
        {
            Record.FailuresInLevel++;
            Record.TriesInLevel++;
        }

        SaveNow();
    }

    private void OnHint()
    {
        Record.HintsUsed++;
        if (!AwayFromCampaign)
        {
            Record.HintsInEra++;
        }

        SaveNow();
    }

    // Saved with the merge that opened it, which the bus reports next.
    private void OnOpened(Emoji emoji)
    {
        Record.Discoveries.Add(new Discovery(emoji, Record.Seconds));
        if (InWorkshop)
        {
            Record.WorkshopFinds++;
        }
    }

    private void OnNextLevel()
    {
        Follow(DataPrefs.GetIndexLevel());
        SaveNow();
    }

    /// <summary>Moves the record on to the campaign's level <paramref name="index"/>, crediting the level and era left behind.</summary>
    internal void Follow(int index)
    {
        if (index == Record.Level)
        {
            return;
        }

        var moved = Record.Level >= 0;
        var finished = moved && index == Record.Level + 1;
        if (finished && Record.FailuresInLevel == 0)
        {
            Record.FlawlessLevels++;
        }

        var era = EraGroups.EraOf(_eras, index + 1);
        if (era != Record.Era || !moved)
        {
            if (moved && index > Record.Level && Record.Era >= 0 && Record.EraFromStart && Record.HintsInEra == 0)
            {
                Record.ErasWithoutHint++;
            }

            Record.Era = era;
            Record.EraFromStart = era >= 0 && _eras[era].Levels.X == index + 1;
            Record.HintsInEra = 0;
        }

        var (left, tries) = (Record.Level, Record.TriesInLevel);
        Record.Level = index;
        Record.FailuresInLevel = 0;
        Record.TriesInLevel = 0;
        if (finished)
        {
            LevelFinished?.Invoke(left, tries);
        }
    }
}
