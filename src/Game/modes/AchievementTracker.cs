using System.Globalization;
using System.Text.Json;
using Content;
using EmojiEras.Platform;
using EncyclopediaSystem;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// Awards achievements as the record of play changes and keeps the earned ones in the store under their
/// own key, as id and UTC date (<c>{ "first-merge": "2027-01-03" }</c>). What was done before the game
/// knew of achievements is awarded quietly at start; after that each one earned is announced.
/// </summary>
public sealed class AchievementTracker : Component
{
    public const string Key = "achievements";

    internal PlayRecorder _recorder = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal Levels _levels = null!;
    internal List<EraGroup> _groups = [];
    internal Func<DateTime> _utcNow = () => DateTime.UtcNow;

    // Ids this version does not list are kept as they are, so an older version never drops a newer one's.
    private readonly Dictionary<string, string> _earned = new(StringComparer.Ordinal);

    // The facts are taken on every merge; what they read from other stores and the content is kept between
    // merges, read again only when it changed.
    private readonly StoredReading<(int Solved, int Best)> _daily = new(DailyRecord.Key, DailyFigures);
    private readonly StoredReading<int> _threeStarLevels = new(StarStore.Key, text => StarStore.Read(text).Values.Count(stars => stars == Stars.Most));
    private readonly HashSet<Emoji> _opened = [];
    private List<LevelName> _eras = [];

    /// <summary>An achievement earned just now, after it was saved.</summary>
    internal event Action<Achievement>? Earned;

    public bool IsEarned(Achievement achievement) => _earned.ContainsKey(achievement.Id);

    public int EarnedCount => Achievements.All.Count(IsEarned);

    public PlayFacts Facts()
    {
        var index = DataPrefs.GetIndexLevel();
        var count = _levels.CountOfLevel();
        var record = _recorder.Record;
        var era = EraGroups.EraOf(_eras, index + 1);
        var (dailiesSolved, bestDailyStreak) = _daily.Current;
        var opened = CountOpened();
        return new PlayFacts
        {
            MergesMade = record.MergesMade,
            MergesTried = record.MergesTried,
            HintsUsed = record.HintsUsed,
            Seconds = record.Seconds,
            Opened = opened,
            TotalEmoji = _encyclopedia.TotalEmoji,
            LevelsDone = Math.Min(index, count),
            LevelCount = count,
            FlawlessLevels = record.FlawlessLevels,
            MostInTenMinutes = record.MostDiscoveriesWithin(600),
            ErasWithoutHint = record.ErasWithoutHint,
            ErasComplete = ErasComplete(),
            EraCount = _eras.Count,
            ErasReached = count > 0 && index >= count ? _eras.Count : era + 1,
            WorkshopFinds = record.WorkshopFinds,
            DailiesSolved = dailiesSolved,
            BestDailyStreak = bestDailyStreak,
            ThreeStarLevels = _threeStarLevels.Current,
        };
    }

    protected override void OnCreate()
    {
        _eras = _levels.GetLevelAgeName();
        Load();
        _recorder.Changed += Announce;
    }

    protected override void OnStart() => Award(announce: false);

    protected override void OnDestroy() => _recorder.Changed -= Announce;

    private void Announce() => Award(announce: true);

    private static (int Solved, int Best) DailyFigures(string text)
    {
        var daily = DailyRecord.Read(text);
        return (daily.Solved, daily.Best);
    }

    // The emoji opened, each once, into a set kept from call to call, so counting them allocates nothing.
    private int CountOpened()
    {
        _opened.Clear();
        var emojis = _encyclopedia.PlayerEmojis;
        for (var i = 0; i < emojis.Count; i++)
        {
            _opened.Add(emojis[i]);
        }

        return _opened.Count;
    }

    // Reads the set CountOpened filled.
    private int ErasComplete()
    {
        var complete = 0;
        for (var i = 0; i < Math.Min(_eras.Count, _groups.Count); i++)
        {
            var emojis = _groups[i].Emoji;
            if (emojis.Count > 0 && AllOpened(emojis))
            {
                complete++;
            }
        }

        return complete;
    }

    private bool AllOpened(IReadOnlyList<Emoji> emojis)
    {
        for (var i = 0; i < emojis.Count; i++)
        {
            if (!_opened.Contains(emojis[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Award(bool announce)
    {
        var facts = Facts();
        if (!AnyNewlyMet(facts))
        {
            return;
        }

        var earned = NewlyMet(facts);
        var today = _utcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        foreach (var achievement in earned)
        {
            _earned[achievement.Id] = today;
        }

        Save();
        if (announce)
        {
            earned.ForEach(achievement => Earned?.Invoke(achievement));
        }
    }

    // Asked on every save of the record of play, and almost always no: it looks without making a list.
    private bool AnyNewlyMet(PlayFacts facts)
    {
        var all = Achievements.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (!IsEarned(all[i]) && all[i].IsMet(facts))
            {
                return true;
            }
        }

        return false;
    }

    private List<Achievement> NewlyMet(PlayFacts facts) => Achievements.All.Where(a => !IsEarned(a) && a.IsMet(facts)).ToList();

    private void Save()
    {
        DataPrefs.SaveJson(Key, writer =>
        {
            writer.WriteStartObject();
            foreach (var (id, date) in _earned)
            {
                writer.WriteString(id, date);
            }

            writer.WriteEndObject();
        });
    }

    private void Load()
    {
        var text = DataPrefs.Preferences.GetString(Key, "");
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                _earned[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : "";
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Engine.Log($"warning: the earned achievements cannot be read ({ex.Message}); they are earned again as play goes on{DataPrefs.KeptAside(Key, text)}");
        }
    }
}
