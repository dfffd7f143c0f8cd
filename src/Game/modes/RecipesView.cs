/*
 * Shows the recipe log as a column of lines cloned from a template. Refresh does all the work: it
 * adds lines until there is one per recipe, refills them all, and hides any surplus for reuse, so
 * lines are never destroyed.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;

namespace Modes;

/// <summary>The "Recipes" page of the encyclopedia: every recipe found, in the order of discovery.</summary>
public sealed class RecipesView : Component
{
    internal RecipeLog _log = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal Template<RecipeLine> _line = null!;
    internal RectTransform _list = null!;
    internal float _pitch;
    internal Text _empty = null!;
    private readonly List<RecipeLine> _lines = [];

    public int Shown => _lines.Count(line => line.SceneObject.ActiveSelf);

    public void Refresh()
    {
        var made = _log.Made;
        while (_lines.Count < made.Count)
        {
            // The count before adding is the new line's index, and the half centres it in its
            // slot: with a pitch of 40, the third line sits at -100.
            var line = _line.Clone(_list);
            ((RectTransform)line.Transform).AnchoredPosition = new Vector2(_list.SizeDelta.X / 2f, -(_lines.Count + 0.5f) * _pitch);
            _lines.Add(line);
        }

        for (var i = 0; i < _lines.Count; i++)
        {
            _lines[i].SceneObject.SetActive(i < made.Count);
            if (i < made.Count)
            {
                _lines[i].Show(made[i], _emojiData);
            }
        }

        // An empty log still keeps the height of one line.
        _list.SizeDelta = new Vector2(_list.SizeDelta.X, Math.Max(1, made.Count) * _pitch);
        _list.AnchoredPosition = Vector2.Zero;
        _empty.SceneObject.SetActive(made.Count == 0);
    }
}
