using Content;
using EmojiEras.Platform;
using LevelComponents;

namespace MergeHelpers;

/// <summary>
/// Answers a hint request with a recipe of the first goal still open, shown in the hint panel: of
/// several recipes, the one that can be made soonest from what is at hand. With every goal done it
/// shows the game's first recipe, Water + Fire = Steam.
/// </summary>
public sealed class MergeHelper : Component
{
    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal HintPanel _hintPanel = null!;
    internal HintChain? _chain;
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

    /// <summary>
    /// Opens the hint for the first goal still open, chain and all, as a press outside the cooldown
    /// does but without raising the hint event, so the cooldown runs on. It needs no earlier hint: a
    /// relaunch keeps the cooldown but not the panel it came from.
    /// </summary>
    internal void ShowAgain() => ShowHint();

    private void ShowHint()
    {
        Hint = FindHint();
        Open();
        _chain?.Show(Hint);
    }

    private void Open()
    {
        var first = _emojiData.GetData(Hint.First);
        var second = _emojiData.GetData(Hint.Second);
        var result = _emojiData.GetData(Hint.Result);
        _hintPanel.ShowHintPanel(first, second, result);
    }

    // Only the first open goal is looked at: a hint for a later goal would teach the wrong order.
    private (Emoji First, Emoji Second, Emoji Result) FindHint()
    {
        var open = _stickers.FirstOrDefault(sticker => !sticker.IsItShown);
        if (open is null)
        {
            return (Emoji.Water, Emoji.Fire, Emoji.Steam);
        }

        var recipe = new RecipeCosts(_rules, _chain?.AtHand() ?? []).Cheapest(open.Type)
            ?? throw new InvalidOperationException($"We didn't find the emoji for the hint: {open.Type}");
        return (recipe[0], recipe[1], open.Type);
    }
}
