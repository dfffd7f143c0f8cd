using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Languages;
using LevelComponents;

namespace Tutors;

/// <summary>
/// One short line over the first level that says what to do next: "Drag Water onto Fire", then "Now
/// make the Sun: Sky onto Fire", and so on through every goal. It never asks for a drop onto what the
/// board lacks: with the emoji to drop onto still only in the panel, it says to drag that one out first. It reads the level, not the lesson's
/// step, so a player who merges something else still sees the next useful line. It stands just over
/// the panel, where the hand sets off, and stays still while the hand moves so that it can be read.
/// </summary>
public sealed class TutorCaption : Component
{
    internal ILevelOnField _presenter = null!;
    internal Tutor _tutor = null!;
    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal ItemSpawner _spawner = null!;
    internal RectTransform _caption = null!;
    internal Text _label = null!;

    /// <summary>The button panel, over whose top edge the caption stands in either layout.</summary>
    internal RectTransform _panel = null!;

    /// <summary>Canvas units from the panel's top edge up to the caption's centre.</summary>
    internal float _lift = 42f;

    private (Emoji Goal, Emoji Dragged, Emoji Onto, bool IsFirstGoal)? _shownStep;
    private string? _shownText;
    private bool _shownOnField;

    protected override void OnCreate() => _caption.SceneObject.SetActive(false);

    protected override void OnLateUpdate()
    {
        var text = Caption();
        _caption.SceneObject.SetActive(text is not null);
        if (text is null)
        {
            return;
        }

        _label.Value = text;
        Span<Vector3> corners = stackalloc Vector3[4];
        _panel.GetWorldCorners(corners);
        _caption.Position = (corners[1] + corners[2]) / 2f;
        _caption.AnchoredPosition += new Vector2(0f, _lift);
    }

    /// <summary>The line for the first goal still open on the first level, or none.</summary>
    internal string? Caption()
    {
        if (NextStep() is not { } step)
        {
            return null;
        }

        // The caption is read every frame but changes only with a goal or the field, so its text is
        // formatted when the step changes.
        if (_shownStep != step || _shownText is null || _shownOnField != OnField(step.Onto))
        {
            var (goal, dragged, onto, first) = step;
            _shownText = !OnField(onto)
                ? Words.Of(Engine).Format(TextKeys.TutorialTakeOut, ("first", Name(onto)))
                : first
                    ? Words.Of(Engine).Format(TextKeys.TutorialFirst, ("first", Name(dragged)), ("second", Name(onto)))
                    : Words.Of(Engine).Format(TextKeys.TutorialNext, ("goal", Name(goal)), ("first", Name(dragged)), ("second", Name(onto)));
            _shownStep = step;
            _shownOnField = OnField(onto);
        }

        return _shownText;
    }

    /// <summary>
    /// The first goal still open on the first level and its recipe as the player should do it: which
    /// emoji to drag onto which; none past the first level, once every goal is reached, or when the
    /// level came back from a save whose lesson was already learnt.
    /// </summary>
    internal (Emoji Goal, Emoji Dragged, Emoji Onto, bool IsFirstGoal)? NextStep()
    {
        if (_presenter.LevelOnField != 0 || _tutor.IsLearntBeforeRelaunch || _presenter.CurrentLevelPoints is not { } level)
        {
            return null;
        }

        var stickers = level.Stickers;
        var open = 0;
        while (open < stickers.Length && stickers[open].IsItShown)
        {
            open++;
        }

        if (open == stickers.Length || !_rules.TryFirstRecipe(stickers[open].Type, out var left, out var right))
        {
            return null;
        }

        var (dragged, onto) = Order(left, right);
        return (stickers[open].Type, dragged, onto, open == 0);
    }

    internal bool OnField(Emoji emoji)
    {
        var items = _spawner.GameZoneItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsDestroyed && !item.IsButton && item.Emoji == emoji)
            {
                return true;
            }
        }

        return false;
    }

    // Whatever already lies on the board is the one to drop onto, as the hand shows it.
    private (Emoji Dragged, Emoji Onto) Order(Emoji first, Emoji second) =>
        OnField(first) && !OnField(second) ? (second, first) : (first, second);

    private string Name(Emoji emoji) => Words.Of(Engine).EmojiName(_emojiData.GetData(emoji));
}
