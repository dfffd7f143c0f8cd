using System.Collections;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Animation;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;

namespace LevelComponents;

/// <summary>
/// One goal of a level on the level's board. When the player makes its emoji, a goal image pops up
/// where the merge happened, flies to the sticker and the animator switches to the reached look.
/// Reached once and for ever: the level is rebuilt from its template on every load, so every level
/// starts with open stickers.
/// </summary>
public sealed class Sticker : EmojiParser
{
    internal const string ReachedParameter = "SetActive";

    internal Animator? _animator;
    internal Image? _goalImage;
    internal float _showTimeGoal = 0.5f;
    internal float _delayBeforeHide = 1f;
    internal float _spawnTimeGoal = 0.5f;
    internal AddingSticker? _addingSticker;

    public Emoji Type => EmojiType;

    public bool IsItShown { get; private set; }

    /// <summary>True when this call reached the goal; false when it had been reached before.</summary>
    public bool TryShow()
    {
        if (IsItShown)
        {
            return false;
        }

        IsItShown = true;
        StartRoutine(ShowAnimation());
        return true;
    }

    /// <summary>Takes the reached look at once, as for a goal reached before the game was last closed; false when already reached.</summary>
    internal bool ShowReached()
    {
        if (IsItShown)
        {
            return false;
        }

        IsItShown = true;
        _animator?.SetBool(ReachedParameter, true);
        return true;
    }

    /// <summary>For the reached look's clip: brings in the added picture, when the sticker has one.</summary>
    public void ApplyAddingSticker() => _addingSticker?.ShowAdd();

    private IEnumerator ShowAnimation()
    {
        if (_goalImage is { } goal)
        {
            // With motion reduced the picture fades in on its place instead of flying there from the pointer.
            var still = Engine.Accessibility.ReducedMotion;
            var goalTransform = goal.Transform;
            var finishPosition = goalTransform.Position;
            goalTransform.Position = still ? finishPosition : MouseData.Instanse.GetMouseWorldPosition();
            goal.SceneObject.SetActive(true);
            goalTransform.PopTo(1f, _showTimeGoal);
            yield return Wait.Seconds(_showTimeGoal + _delayBeforeHide);
            if (!still)
            {
                goalTransform.MoveTo(finishPosition, _spawnTimeGoal);
            }

            yield return Wait.Seconds(_spawnTimeGoal);
        }

        _animator?.SetBool(ReachedParameter, true);
        _goalImage?.SceneObject.SetActive(false);
    }
}
