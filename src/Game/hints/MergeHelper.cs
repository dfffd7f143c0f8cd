using Content;
using EmojiEras.Platform;
using LevelComponents;

namespace MergeHelpers;

/// <summary>
/// Finds the recipe of the first open goal when a hint is asked for. Stand-in until the hint panel
/// lands: the recipe is found, but not shown yet.
/// </summary>
public sealed class MergeHelper : Component
{
    internal RulesOfMerge? _rules;
    private Sticker[] _stickers = [];
    private bool _isSubscribed;

    internal (Emoji First, Emoji Second, Emoji Result) Hint { get; private set; }

    public void Init()
    {
        EventBus.OnShowHint += ShowHint;
        _isSubscribed = true;
    }

    public void SetGoal(Sticker[] stickers)
    {
        _stickers = stickers;
    }

    protected override void OnDestroy()
    {
        if (_isSubscribed)
        {
            EventBus.OnShowHint -= ShowHint;
        }
    }

    private void ShowHint()
    {
        FindHint();
    }

    // Only the first open goal is looked at: a hint for a later goal would teach the wrong order.
    private void FindHint()
    {
        var open = _stickers.FirstOrDefault(sticker => !sticker.IsItShown);
        if (open is null)
        {
            Hint = (Emoji.Water, Emoji.Fire, Emoji.Steam);
            return;
        }

        var recipes = _rules!.FindRules(open.Type);
        if (recipes.Count > 1)
        {
            throw new InvalidOperationException($"There are too many elements for a hint: {open.Type}");
        }

        if (recipes.Count == 0)
        {
            throw new InvalidOperationException($"We didn't find the emoji for the hint: {open.Type}");
        }

        Hint = (recipes[0][0], recipes[0][1], open.Type);
    }
}
