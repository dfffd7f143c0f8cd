/*
 * Relays game flow, pointer, pause and sound signals between components through static events.
 * Each event keeps its handlers as one combined delegate in a ScopedStatic field; the accessors
 * edit that delegate and the matching raise method invokes it synchronously, on the caller's
 * thread. Nothing is queued or replayed, so a handler has to be attached before the raise it
 * needs. LevelPresenter, for instance, subscribes in OnStart and unsubscribes in OnDestroy, since
 * a static delegate keeps its targets reachable.
 */
using System.Diagnostics.CodeAnalysis;
using Content;
using EmojiEras.Platform;
using SoundComponents;

/// <summary>
/// The process-wide events through which components that hold no reference to each other meet (a test's
/// own inside its <see cref="StaticScope"/>).
/// A raise calls the handlers as they stood when it began, so a handler may unsubscribe itself.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The game's flow hub stands outside every feature namespace.")]
public static class EventBus
{
    /// <summary>
    /// Null means no subscriber: removing the last handler brings the delegate back to null, which
    /// the raise method tests before invoking.
    /// </summary>
    private static readonly ScopedStatic<Action?> _onNextLevel = new(null);
    private static readonly ScopedStatic<Action?> _onShowHint = new(null);
    private static readonly ScopedStatic<Action<Emoji, Emoji, Emoji>?> _onEmojiCreated = new(null);
    private static readonly ScopedStatic<Action?> _onMouseDown = new(null);
    private static readonly ScopedStatic<Action?> _onMouseUp = new(null);
    private static readonly ScopedStatic<Action?> _onPause = new(null);
    private static readonly ScopedStatic<Action?> _onUnPause = new(null);
    private static readonly ScopedStatic<Action?> _soundWin = new(null);
    private static readonly ScopedStatic<Action?> _soundError = new(null);
    private static readonly ScopedStatic<Action?> _soundMerge = new(null);
    private static readonly ScopedStatic<Action<AudioType>?> _sound = new(null);

    public static event Action? OnNextLevel
    {
        // A handler added twice runs twice per raise, and one removal takes off only one of the
        // two.
        add => _onNextLevel.Value += value;
        remove => _onNextLevel.Value -= value;
    }

    public static event Action? OnShowHint
    {
        add => _onShowHint.Value += value;
        remove => _onShowHint.Value -= value;
    }

    /// <summary>
    /// The arguments are the two merged emoji, then the result; LevelPresenter matches the third
    /// against its goals and hands the first two to the confetti.
    /// </summary>
    public static event Action<Emoji, Emoji, Emoji>? OnEmojiCreated
    {
        add => _onEmojiCreated.Value += value;
        remove => _onEmojiCreated.Value -= value;
    }

    public static event Action? OnMouseDown
    {
        add => _onMouseDown.Value += value;
        remove => _onMouseDown.Value -= value;
    }

    public static event Action? OnMouseUp
    {
        add => _onMouseUp.Value += value;
        remove => _onMouseUp.Value -= value;
    }

    public static event Action? OnPause
    {
        add => _onPause.Value += value;
        remove => _onPause.Value -= value;
    }

    public static event Action? OnUnPause
    {
        add => _onUnPause.Value += value;
        remove => _onUnPause.Value -= value;
    }

    public static event Action? SoundWin
    {
        add => _soundWin.Value += value;
        remove => _soundWin.Value -= value;
    }

    public static event Action? SoundError
    {
        add => _soundError.Value += value;
        remove => _soundError.Value -= value;
    }

    public static event Action? SoundMerge
    {
        add => _soundMerge.Value += value;
        remove => _soundMerge.Value -= value;
    }

    /// <summary>Any other sound of the sound system's setups, named by its type.</summary>
    public static event Action<AudioType>? Sound
    {
        add => _sound.Value += value;
        remove => _sound.Value -= value;
    }

    /// <summary>
    /// LevelPresenter answers by building its current index, which completion has already advanced:
    /// after level 4 is finished, this builds level 5.
    /// </summary>
    public static void RaiseNextLevel() => _onNextLevel.Value?.Invoke();

    public static void RaiseShowHint() => _onShowHint.Value?.Invoke();

    /// <summary>
    /// Handlers run in subscription order, and an exception in one skips the rest and reaches the
    /// raiser.
    /// </summary>
    public static void RaiseEmojiCreated(Emoji first, Emoji second, Emoji result) =>
        _onEmojiCreated.Value?.Invoke(first, second, result);

    public static void RaiseMouseDown() => _onMouseDown.Value?.Invoke();

    public static void RaiseMouseUp() => _onMouseUp.Value?.Invoke();

    public static void RaisePause() => _onPause.Value?.Invoke();

    public static void RaiseUnPause() => _onUnPause.Value?.Invoke();

    public static void RaiseSoundWin() => _soundWin.Value?.Invoke();

    public static void RaiseSoundError() => _soundError.Value?.Invoke();

    public static void RaiseSoundMerge() => _soundMerge.Value?.Invoke();

    /// <summary>
    /// Reaches only Sound subscribers: passing AudioType.Win here does not raise SoundWin.
    /// </summary>
    public static void RaiseSound(AudioType type) => _sound.Value?.Invoke(type);

    /// <summary>
    /// Covers each event field above; a new event needs its own line here, or its handlers survive
    /// the clearing.
    /// </summary>
    internal static void ClearStatics()
    {
        _onNextLevel.Reset();
        _onShowHint.Reset();
        _onEmojiCreated.Reset();
        _onMouseDown.Reset();
        _onMouseUp.Reset();
        _onPause.Reset();
        _onUnPause.Reset();
        _soundWin.Reset();
        _soundError.Reset();
        _soundMerge.Reset();
        _sound.Reset();
    }
}
