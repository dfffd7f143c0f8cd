using System.Collections;
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;
using LevelComponents;
using UI;
using Utils;

namespace LevelComponents;

/// <summary>
/// Says where a reached goal went: once its sticker has taken it in on the board, a copy rises from
/// the sticker to its goal slot, and when the level gives it a button, flies on from the slot into
/// that button, which says "Added!" for a moment.
/// </summary>
public sealed class GoalFlight : Component
{
    internal ILevelOnField _level = null!;
    internal LevelView _view = null!;
    internal ItemSpawner _spawner = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal Image _flyer = null!;
    internal RectTransform _added = null!;
    internal float _flyTime = 0.6f;
    internal float _restTime = 0.35f;
    internal float _addedTime = 1.2f;
    private bool _wasReached;

    // The merge is heard twice: once before the presenter, to see whether its goal was open, and once
    // after it, when the goal has just been ticked off and the merged item taken away.
    protected override void OnCreate()
    {
        _flyer.SceneObject.SetActive(false);
        _added.SceneObject.SetActive(false);
        EventBus.OnEmojiCreated += BeforeMerge;
    }

    protected override void OnStart() => EventBus.OnEmojiCreated += AfterMerge;

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= BeforeMerge;
        EventBus.OnEmojiCreated -= AfterMerge;
    }

    private Sticker? GoalOf(Emoji result) => _level.CurrentLevelPoints?.Stickers.FirstOrDefault(s => s.Type == result);

    private void BeforeMerge(Emoji first, Emoji second, Emoji result) => _wasReached = GoalOf(result)?.IsItShown ?? true;

    private void AfterMerge(Emoji first, Emoji second, Emoji result)
    {
        if (_wasReached || GoalOf(result) is not { IsItShown: true } sticker)
        {
            return;
        }

        var slot = _view._images.FirstOrDefault(image => image.Type == result && image.IsChecked);
        StartRoutine(Fly(result, sticker, slot));
    }

    private IEnumerator Fly(Emoji emoji, Sticker sticker, GoalImage? slot)
    {
        yield return Wait.Seconds(sticker._showTimeGoal + sticker._delayBeforeHide + sticker._spawnTimeGoal);
        _flyer.Sprite = SpriteAssets.Emoji(Engine, _emojiData.GetData(emoji).Icon);
        var start = sticker.Transform.Position;
        if (slot is not null)
        {
            yield return Leg(start, slot.Transform.Position);
            yield return Wait.Seconds(_restTime);
            start = slot.Transform.Position;
        }

        // The panel lands a new button a frame or two after the merge.
        if (Button(emoji) is not { } button)
        {
            _flyer.SceneObject.SetActive(false);
            yield break;
        }

        yield return Leg(start, button.Transform.Position);
        _flyer.SceneObject.SetActive(false);
        _added.SceneObject.SetActive(true);
        _added.Position = button.Transform.Position;
        _added.AnchoredPosition += new Vector2(0f, 150f);
        yield return Wait.Seconds(_addedTime);
        _added.SceneObject.SetActive(false);
    }

    private IEnumerator Leg(Vector3 start, Vector3 to)
    {
        _flyer.SceneObject.SetActive(true);
        _flyer.Transform.Position = start with { Z = 0f };
        _flyer.Transform.MoveTo(to with { Z = 0f }, _flyTime).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(_flyTime);
    }

    private Item? Button(Emoji emoji) =>
        _spawner.ButtonEmojis.Contains(emoji) ? Engine.FindAll<Item>().FirstOrDefault(item => item.IsButton && item.Emoji == emoji && !item.IsDestroyed) : null;
}
