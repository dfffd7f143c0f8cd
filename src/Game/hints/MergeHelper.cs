using Content;
using EmojiEras.Platform;
using LevelComponents;

namespace MergeHelpers;

/// <summary>
/// Answers a hint request with the one recipe of the first goal still open, shown in the hint panel.
/// With every goal done it shows the game's first recipe, Water + Fire = Steam.
/// </summary>
public sealed class MergeHelper : Component
{
    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal HintPanel _hintPanel = null!;
    private List<Emoji[]> _hintEmojis = [];
    private Emoji _firstElement;
    private Emoji _secondElement;
    private Emoji _resultElement;
    private Sticker[] _stickers = [];
    private bool _isSubscribed;

    internal (Emoji First, Emoji Second, Emoji Result) Hint => (_firstElement, _secondElement, _resultElement);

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
        var first = _emojiData.GetData(_firstElement);
        var second = _emojiData.GetData(_secondElement);
        var result = _emojiData.GetData(_resultElement);
        _hintPanel.ShowHintPanel(first, second, result);
    }

    // Only the first open goal is looked at: a hint for a later goal would teach the wrong order.
    private void FindHint()
    {
        var open = _stickers.FirstOrDefault(sticker => !sticker.IsItShown);
        if (open is null)
        {
            (_firstElement, _secondElement, _resultElement) = (Emoji.Water, Emoji.Fire, Emoji.Steam);
            return;
        }

        _hintEmojis = _rules.FindRules(open.Type);
        if (_hintEmojis.Count > 1)
        {
            throw new InvalidOperationException($"There are too many elements for a hint: {open.Type}");
        }

        if (_hintEmojis.Count == 0)
        {
            throw new InvalidOperationException($"We didn't find the emoji for the hint: {open.Type}");
        }

        (_firstElement, _secondElement, _resultElement) = (_hintEmojis[0][0], _hintEmojis[0][1], open.Type);
    }
}
