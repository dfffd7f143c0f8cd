using Content;
using EmojiEras.Platform;

namespace Tutors;

/// <summary>
/// The first level's drag-and-merge tutorial. Stand-in until the hand and line land: it follows the
/// player's merges, which decide the tutorial's next hint, but shows nothing yet.
/// </summary>
public sealed class Tutor : Component
{
    private int _numberOfStep;
    private bool _isCreateSteam;

    internal int NumberOfStep => _numberOfStep;

    internal bool IsCreateSteam => _isCreateSteam;

    public void StartTutor()
    {
        EventBus.OnEmojiCreated += OnEmojiCreated;
    }

    private void OnEmojiCreated(Emoji first, Emoji second, Emoji result)
    {
        EventBus.OnEmojiCreated -= OnEmojiCreated;
        _numberOfStep++;
        _isCreateSteam |= result == Emoji.Steam;
    }
}
