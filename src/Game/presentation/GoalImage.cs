using Content;
using EmojiEras.Platform;

namespace UI;

/// <summary>One goal slot of the level view: free, holding a goal, or holding a reached goal.</summary>
public sealed class GoalImage : Component
{
    public bool IsFree { get; private set; } = true;

    public Emoji Type { get; private set; }

    internal bool IsChecked { get; private set; }

    public void SetIcon(EmojiData emojiData)
    {
        IsFree = false;
        Type = emojiData.Emoji;
    }

    public void Hide()
    {
        IsFree = true;
        IsChecked = false;
    }

    public void ShowCheck()
    {
        IsChecked = true;
    }
}
