namespace EmojiEras.Desktop;

/// <summary>
/// Opens the window, giving a busy display one more chance: a display that has just answered may still
/// refuse the window library's own connection for a moment. A second refusal is final and says so.
/// </summary>
internal static class WindowStart
{
    public const int Attempts = 2;
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(300);

    /// <param name="attempt">Tries to open the window once; true when it is open.</param>
    /// <returns>Null when the window is open, else the one line that tells the player why not.</returns>
    public static string? Open(Func<bool> attempt, Action<TimeSpan> pause)
    {
        for (var tried = 1; ; tried++)
        {
            if (attempt())
            {
                return null;
            }

            if (tried == Attempts)
            {
                return $"error: the window could not be opened ({Attempts} tries; no usable display or OpenGL 3.3)";
            }

            pause(Pause);
        }
    }
}
