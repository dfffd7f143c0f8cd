using System.Collections;
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;

namespace Tutors;

/// <summary>
/// The first level's drag-and-merge lesson: Fire items on the board, then a hand that keeps showing
/// the drag from the Water button onto a Fire item until the player presses. After the first merge the
/// hand shows once more (from Sky when that merge made Steam, since Fire + Sky is the next goal's road).
/// A hand always has a Fire to show: when the player has merged the two Fires together or thrown them
/// away, one goes back on the emptiest tutorial target first.
/// </summary>
public sealed class Tutor : Component
{
    private const float FirstDelay = 1f;

    // Just long enough for the merge's own animations to settle before the hand comes back.
    private const float NextDelay = 0.51f;
    private const float LineStartDepth = 10f;
    private const float LineEndDepth = 15f;

    internal ItemSpawner _spawner = null!;
    internal SceneObject _handObject = null!;
    internal Image _handImage = null!;
    internal float _timeFade = 0.2f;
    internal float _timeSize = 0.2f;
    internal float _timeMove = 2f;
    internal Ease _ease;
    internal Vector3 _startSize;
    internal Vector3 _normalSize;
    internal Template<LineRenderer> _line = null!;
    private RectTransform? _targetFirst;
    private RectTransform? _targetSecond;
    private Sequence? _sequence;
    private LineRenderer? _spawnLine;
    private Routine? _routine;
    private int _numberOfStep;
    private bool _isCreateSteam;

    internal int NumberOfStep => _numberOfStep;

    internal bool IsCreateSteam => _isCreateSteam;

    internal bool IsHintPending => _routine is not null;

    internal LineRenderer? SpawnLine => _spawnLine;

    internal bool IsHandShown => _handObject.ActiveSelf;

    /// <summary>True when a saved level came back after its first merge: the lesson stays over, words and all.</summary>
    internal bool IsLearntBeforeRelaunch { get; private set; }

    internal Sequence? HandSequence => _sequence;

    public void StartTutor() => ShowDragTutor();

    /// <summary>
    /// Picks the lesson up where a saved level left it: before the first merge the hand shows again over the
    /// restored items; once the player has merged, the lesson is learnt and stays over.
    /// </summary>
    internal void Resume(int step)
    {
        _numberOfStep = Math.Max(step, _numberOfStep);
        if (_numberOfStep > 0)
        {
            IsLearntBeforeRelaunch = true;
            return;
        }

        EventBus.OnEmojiCreated += OnEmojiCreated;
        _routine = StartRoutine(Play(FirstDelay));
    }

    private void ShowDragTutor()
    {
        foreach (var target in Engine.FindAll<TutorTarget>())
        {
            _spawner.SpawnItem(target.Transform, Emoji.Fire);
        }

        EventBus.OnEmojiCreated += OnEmojiCreated;
        _routine = StartRoutine(Play(FirstDelay));
    }

    private void OnEmojiCreated(Emoji first, Emoji second, Emoji result)
    {
        EventBus.OnEmojiCreated -= OnEmojiCreated;
        if (_numberOfStep++ == 2)
        {
            StopTutor();
            return;
        }

        StopRoutine(_routine);
        _isCreateSteam |= result == Emoji.Steam;
        _routine = StartRoutine(Play(NextDelay));
    }

    private IEnumerator Play(float delay)
    {
        yield return Wait.Seconds(delay);
        _routine = null;
        FindTargets();
        if (_targetFirst is not null && _targetSecond is null && PutBackFire())
        {
            FindTargets();
        }

        if (_targetFirst is null || _targetSecond is null)
        {
            yield break;
        }

        Show();

        // The level has settled by the time the lesson's hand comes up: a test playing it with real clicks waits for this.
        Engine.LogDebug("tutor: the hand shows the lesson");
    }

    /// <summary>Shows the hand and its line from one place to another, until the next press.</summary>
    internal void ShowHint(RectTransform from, RectTransform to)
    {
        _targetFirst = from;
        _targetSecond = to;
        Show();
    }

    private void Show()
    {
        // A hint still on screen (only when merges arrive without a press) gives way to the new one.
        StopTutor();
        CreateLine();
        ShowHand();
        EventBus.OnMouseDown += StopTutor;
    }

    private void ShowHand()
    {
        var hand = _handObject.Transform;
        hand.LocalScale = _startSize;
        hand.Position = _targetFirst!.Position;

        // A hint cut short leaves the hand half faded; every showing starts from nothing.
        _handImage.Alpha = 0f;
        _handObject.SetActive(true);
        _sequence = Engine.Accessibility.ReducedMotion ? StillLesson(hand) : Lesson(hand);
    }

    // The hand presses on the first target, drags to the second and lets go.
    private Sequence Lesson(Transform hand) => Engine.Tweens.Sequence()
        .Append(_handImage.FadeTo(1f, _timeFade))
        .Append(hand.ScaleTo(_normalSize, _timeSize))
        .Append(hand.MoveTo(_targetSecond!.Position, _timeMove).SetSnapping(false))
        .Append(hand.ScaleTo(_startSize, _timeSize))
        .Append(_handImage.FadeTo(0f, _timeFade))
        .SetEase(_ease)
        .SetLoops(-1, LoopType.Restart);

    // With motion reduced the hand does not travel or press: it fades in on the first target and then on
    // the second, over the same time, while the line between them shows the way.
    private Sequence StillLesson(Transform hand)
    {
        var from = _targetFirst!.Position;
        var to = _targetSecond!.Position;
        var hold = _timeSize + (_timeMove / 2f);
        hand.LocalScale = _normalSize;
        return Engine.Tweens.Sequence()
            .AppendCallback(() => hand.Position = from)
            .Append(_handImage.FadeTo(1f, _timeFade))
            .AppendInterval(hold)
            .Append(_handImage.FadeTo(0f, _timeFade))
            .AppendCallback(() => hand.Position = to)
            .Append(_handImage.FadeTo(1f, _timeFade))
            .AppendInterval(hold)
            .Append(_handImage.FadeTo(0f, _timeFade))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    private void FindTargets()
    {
        _targetFirst = FindButton(_isCreateSteam ? Emoji.Sky : Emoji.Water);
        _targetSecond = FindItem(Emoji.Fire);
    }

    // The target farthest from every free item, so the Fire put back lands on open board.
    private bool PutBackFire()
    {
        var free = _spawner.GameZoneItems.Where(item => !item.IsDestroyed && !item.IsLeaving).Select(item => item.Transform.Position).ToList();
        var target = Engine.FindAll<TutorTarget>().MaxBy(target => free.Count == 0 ? 0f : free.Min(place => Vector3.Distance(place, target.Transform.Position)));
        if (target is null)
        {
            return false;
        }

        _spawner.SpawnItem(target.Transform, Emoji.Fire);
        return true;
    }

    private RectTransform? FindButton(Emoji emoji) => Find(emoji, isButton: true);

    private RectTransform? FindItem(Emoji emoji) => Find(emoji, isButton: false);

    private RectTransform? Find(Emoji emoji, bool isButton) =>
        Engine.FindAll<Item>().FirstOrDefault(item => item.IsButton == isButton && item.Emoji == emoji && !item.IsDestroyed && !item.IsLeaving)?.Transform as RectTransform;

    private void CreateLine()
    {
        // The line shares the hand's layer but draws first on it, under the caption it often crosses, so
        // the words stay whole; the hand draws over both.
        _spawnLine = _line.Clone(_handObject.Transform.Parent, _targetFirst!.Position);
        _spawnLine.Transform.SiblingIndex = 0;
        _handObject.Transform.SetAsLastSibling();
        _spawnLine.SetPosition(0, new Vector3(_targetFirst.Position.X, _targetFirst.Position.Y, LineStartDepth));
        _spawnLine.SetPosition(1, new Vector3(_targetSecond!.Position.X, _targetSecond.Position.Y, LineEndDepth));
    }

    private void StopTutor()
    {
        EventBus.OnMouseDown -= StopTutor;
        _sequence?.Kill();
        _handObject.SetActive(false);
        _spawnLine?.SceneObject.Destroy();
        _spawnLine = null;
    }
}
