using Content;
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using Languages;
using SaveSaveSystem;

namespace MergeHelpers;

/// <summary>
/// The rows under a hint that lead to it: when an ingredient of the hinted recipe is neither on the
/// panel nor on the field, the recipe of that ingredient, and so on down, until everything the rows
/// need is at hand or the rows run out. When a row makes an emoji the player has made before, the
/// heading says so, with its recipe: what was made once is remembered.
/// </summary>
public sealed class HintChain : Component
{
    /// <summary>The hint's own recipe counts as the first row.</summary>
    internal const int MaxRows = 3;

    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal ItemSpawner _spawner = null!;
    internal RecipeRow[] _rows = [];
    internal SceneObject? _panel;
    internal Text? _heading;
    internal float _headHeight;
    internal float _rowPitch;
    private List<(Emoji First, Emoji Second, Emoji Result)> _shown = [];

    /// <summary>The rows shown under the hint, without the hint's own recipe, in the order of making.</summary>
    internal IReadOnlyList<(Emoji First, Emoji Second, Emoji Result)> Shown => _shown;

    /// <summary>
    /// The hint's recipe first, then for each ingredient not at hand its recipe that can be made
    /// soonest, breadth first; a result once listed counts as at hand, and an ingredient with no
    /// recipe is left as it is.
    /// </summary>
    public static List<(Emoji First, Emoji Second, Emoji Result)> Steps(RulesOfMerge rules, (Emoji First, Emoji Second, Emoji Result) hint, IEnumerable<Emoji> atHand, int maxRows = MaxRows)
    {
        var hand = atHand.ToList();
        var costs = new RecipeCosts(rules, hand);
        var known = new HashSet<Emoji>(hand) { hint.Result };
        var steps = new List<(Emoji, Emoji, Emoji)> { hint };
        var missing = new Queue<Emoji>();
        Need(hint.First, known, missing);
        Need(hint.Second, known, missing);
        while (steps.Count < maxRows && missing.TryDequeue(out var ingredient))
        {
            if (costs.Cheapest(ingredient) is not { } recipe)
            {
                continue;
            }

            steps.Add((recipe[0], recipe[1], ingredient));
            Need(recipe[0], known, missing);
            Need(recipe[1], known, missing);
        }

        return steps;
    }

    /// <summary>Works the rows out for this hint from what is at hand now, and shows them.</summary>
    public void Show((Emoji First, Emoji Second, Emoji Result) hint)
    {
        // Shown in the order of making: the deepest step first, the one that leads into the hint last.
        _shown = [.. Steps(_rules, hint, AtHand()).Skip(1).Reverse()];
        ShowRows();
        ShowHeading(DataPrefs.LoadEmoji().ToHashSet());
    }

    /// <summary>Of the rows shown, the one nearest the hint that makes an emoji already opened; null when none does.</summary>
    internal static (Emoji First, Emoji Second, Emoji Result)? Remembered(IReadOnlyList<(Emoji First, Emoji Second, Emoji Result)> shown, IReadOnlySet<Emoji> opened)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (opened.Contains(shown[i].Result))
            {
                return shown[i];
            }
        }

        return null;
    }

    private void ShowHeading(IReadOnlySet<Emoji> opened)
    {
        if (_heading is null)
        {
            return;
        }

        var words = Words.Of(Engine);
        _heading.Value = Remembered(_shown, opened) is { } step
            ? words.Format(TextKeys.HintMadeBefore, ("emoji", Name(words, step.Result)), ("first", Name(words, step.First)), ("second", Name(words, step.Second)))
            : words.Get(TextKeys.HintFirstMake);
    }

    private string Name(Words words, Emoji emoji) => words.EmojiName(_emojiData.GetData(emoji));

    private void ShowRows()
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            _rows[i].SetActive(i < _shown.Count);
            if (i < _shown.Count)
            {
                var (first, second, result) = _shown[i];
                _rows[i].SetData(Engine, _emojiData.GetData(first), _emojiData.GetData(second), _emojiData.GetData(result));
            }
        }

        if (_panel?.Transform is RectTransform strip && _rowPitch > 0f)
        {
            strip.SizeDelta = new Vector2(strip.SizeDelta.X, _headHeight + (Math.Min(_shown.Count, _rows.Length) * _rowPitch));
        }

        _panel?.SetActive(_shown.Count > 0);
    }

    protected override void OnCreate() => ShowRows();

    private static void Need(Emoji ingredient, HashSet<Emoji> known, Queue<Emoji> missing)
    {
        if (known.Add(ingredient))
        {
            missing.Enqueue(ingredient);
        }
    }

    /// <summary>The emoji on the panel and on the field now.</summary>
    internal IEnumerable<Emoji> AtHand() =>
        _spawner._buttonPanel.ItemsOnPanel.Select(item => item.Emoji)
            .Concat(_spawner.GameZoneItems.Where(item => !item.IsDestroyed).Select(item => item.Emoji));
}
