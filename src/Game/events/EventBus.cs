using System.Diagnostics.CodeAnalysis;
using Content;
using SoundComponents;

/// <summary>
/// The process-wide events through which components that hold no reference to each other meet.
/// A raise calls the handlers as they stood when it began, so a handler may unsubscribe itself.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The game's flow hub stands outside every feature namespace.")]
public static class EventBus
{
    public static event Action? OnNextLevel;

    public static event Action? OnShowHint;

    public static event Action<Emoji, Emoji, Emoji>? OnEmojiCreated;

    public static event Action? OnMouseDown;

    public static event Action? OnMouseUp;

    public static event Action? OnPause;

    public static event Action? OnUnPause;

    public static event Action? SoundWin;

    public static event Action? SoundError;

    public static event Action? SoundMerge;

    /// <summary>Any other sound of the sound system's setups, named by its type.</summary>
    public static event Action<AudioType>? Sound;

    public static void RaiseNextLevel() => OnNextLevel?.Invoke();

    public static void RaiseShowHint() => OnShowHint?.Invoke();

    public static void RaiseEmojiCreated(Emoji first, Emoji second, Emoji result) =>
        OnEmojiCreated?.Invoke(first, second, result);

    public static void RaiseMouseDown() => OnMouseDown?.Invoke();

    public static void RaiseMouseUp() => OnMouseUp?.Invoke();

    public static void RaisePause() => OnPause?.Invoke();

    public static void RaiseUnPause() => OnUnPause?.Invoke();

    public static void RaiseSoundWin() => SoundWin?.Invoke();

    public static void RaiseSoundError() => SoundError?.Invoke();

    public static void RaiseSoundMerge() => SoundMerge?.Invoke();

    public static void RaiseSound(AudioType type) => Sound?.Invoke(type);

    internal static void ClearStatics()
    {
        OnNextLevel = null;
        OnShowHint = null;
        OnEmojiCreated = null;
        OnMouseDown = null;
        OnMouseUp = null;
        OnPause = null;
        OnUnPause = null;
        SoundWin = null;
        SoundError = null;
        SoundMerge = null;
        Sound = null;
    }
}
