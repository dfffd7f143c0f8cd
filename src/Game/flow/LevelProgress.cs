using System.Numerics;
using Content;
using EmojiEras.Platform;
using Items;
using Tutors;

namespace SaveSaveSystem;

/// <summary>
/// Keeps the level in progress in the store: a few times a second it looks whether the field, the goals,
/// the panel or the tutorial changed and saves the new state if so, and a goal reached is saved in the frame
/// it is reached, in one write with the IQ it paid; at start-up it puts a saved state back.
/// Looking costs no allocation, nor does a save: it captures the field into a reused snapshot, which the store
/// turns into text on its writer thread.
/// </summary>
public sealed class LevelProgress : Component
{
    // At most four saves a second, however busy the field.
    internal const float CheckInterval = 0.25f;

    internal LevelPresenter _presenter = null!;
    internal ItemSpawner _spawner = null!;
    internal Tutor _tutor = null!;
    internal Transform _gameZone = null!;
    private readonly LevelCaptures _captures = new();
    private float _sinceCheck;
    private int _savedFingerprint;
    private int _savedGoals;
    private int _savedIq;

    /// <summary>The saved state of <paramref name="level"/>, or null when the level starts fresh.</summary>
    public LevelState? Load(int level) => DataPrefs.LoadLevelState(level, _spawner._fieldCap);

    /// <summary>
    /// The buttons to put on the panel for a level: its own, then those a saved state added, in the order
    /// they were added, each once.
    /// </summary>
    public static Emoji[] PanelButtons(Emoji[] levelButtons, LevelState? state) =>
        state is null ? levelButtons : [.. levelButtons, .. state.Buttons.Distinct().Except(levelButtons)];

    /// <summary>Puts the field, the tutorial and the goals of a saved state back on the level just built.</summary>
    public void Restore(LevelState state)
    {
        PlaceItems(state.Items);
        if (state.Level == 0)
        {
            _tutor.Resume(state.TutorialStep);
        }

        _presenter.RestoreGoals(state.Goals);
        _captures.Saved(state);
        Remember();
    }

    /// <summary>Saves the state now if it changed; the game calls it before it quits.</summary>
    public void SaveNow()
    {
        _sinceCheck = 0f;
        if (!_presenter.IsPlayingSavedLevel)
        {
            return;
        }

        var next = _captures.Next();
        Capture(next);
        var iq = _presenter._iqComponent.PlayerPoints;
        var unchanged = _captures.NextMatchesSaved && iq == _savedIq;
        Remember();
        if (unchanged)
        {
            return;
        }

        DataPrefs.SaveLevelState(next, iq);
        _captures.NextSaved();
    }

    protected override void OnUpdate()
    {
        // A goal just paid goes to disk in this frame, held pointer or not: until it does, the store holds
        // neither the goal nor its IQ, and a kill costs the player only the merge.
        if (_presenter.IsPlayingSavedLevel && _presenter.ReachedGoalCount != _savedGoals)
        {
            SaveNow();
            return;
        }

        _sinceCheck += Engine.Time.DeltaTime;
        if (_sinceCheck < CheckInterval)
        {
            return;
        }

        _sinceCheck = 0f;

        // An item on its way under the finger is not worth a save per check; where it lands is.
        if (Engine.Pointer.Held)
        {
            return;
        }

        if (_presenter.IsPlayingSavedLevel && Fingerprint() != _savedFingerprint)
        {
            SaveNow();
        }
    }

    protected override void OnDestroy() => _captures.Release();

    /// <summary>Adds the free items on the field to <paramref name="into"/> as a save keeps them, also for a field kept beside the campaign's.</summary>
    internal void AddFieldItems(List<SavedItem> into)
    {
        var toZone = _gameZone.WorldToLocal;
        var items = _spawner.GameZoneItems;
        for (var i = 0; i < items.Count; i++)
        {
            if (IsFree(items[i]))
            {
                var local = Vector3.Transform(items[i].Transform.Position, toZone);
                into.Add(new SavedItem(items[i].Emoji, Rounded(local.X), Rounded(local.Y)));
            }
        }
    }

    /// <summary>Puts saved free items back on the field, as a restore does.</summary>
    internal void PlaceItems(IEnumerable<SavedItem> items)
    {
        foreach (var item in items)
        {
            PlaceItem(item);
        }
    }

    private void Capture(LevelSnapshot snapshot)
    {
        snapshot.Level = _presenter.LevelOnField;
        _presenter.AddReachedGoals(snapshot.Goals);
        var buttons = _spawner.ButtonEmojis;
        for (var i = _presenter.LevelButtonCount; i < buttons.Count; i++)
        {
            snapshot.Buttons.Add(buttons[i]);
        }

        AddFieldItems(snapshot.Items);
        snapshot.TutorialStep = _tutor.NumberOfStep;
    }

    // A hundredth of a canvas unit is far below a pixel, and rounding keeps a position read back and saved
    // again from drifting in its last digits.
    private static float Rounded(float coordinate) => MathF.Round(coordinate, 2);

    private static bool IsFree(Item item) => SceneObject.IsAlive(item.SceneObject) && !item.IsButton && !item.IsLeaving;

    private void Remember()
    {
        _savedFingerprint = Fingerprint();
        _savedGoals = _presenter.ReachedGoalCount;
        _savedIq = _presenter._iqComponent.PlayerPoints;
    }

    // Walks what a state is made of without building one, so an unchanged field costs nothing but the walk.
    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(_presenter.LevelOnField);
        hash.Add(_presenter.ReachedGoalCount);
        hash.Add(_spawner.ButtonEmojis.Count);
        hash.Add(_tutor.NumberOfStep);
        var items = _spawner.GameZoneItems;
        for (var i = 0; i < items.Count; i++)
        {
            if (IsFree(items[i]))
            {
                var position = items[i].Transform.Position;
                hash.Add(items[i].Emoji);
                hash.Add(position.X);
                hash.Add(position.Y);
            }
        }

        return hash.ToHashCode();
    }

    private void PlaceItem(SavedItem saved)
    {
        _spawner.CreateNewItem(saved.Emoji, true);
        var item = _spawner.NewItem!;
        var local = _gameZone.InverseTransformPoint(item.Transform.Position);
        item.Transform.Position = _gameZone.TransformPoint(new Vector3(saved.X, saved.Y, local.Z));
        item.SaveLastPosition();

        // A thousand items growing in together would move every tile, circle and contact for half a
        // second; at full size the field settles in its first step.
        item.Animation.EndShow();
    }
}
