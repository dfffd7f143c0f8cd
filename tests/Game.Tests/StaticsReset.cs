using EmojiEras.Platform;
using Scenes;

namespace EmojiEras.Game.Tests;

/// <summary>
/// Base of tests that touch the game's statics: each test runs in a static scope of its own, which starts
/// with them as a new process finds them, so such tests run side by side without meeting each other's.
/// </summary>
public abstract class StaticsReset : IDisposable
{
    protected StaticsReset()
    {
        StaticScope.Enter();
    }

    public void Dispose()
    {
        ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clears the statics as a new process would find them; tests that act out a relaunch call it.</summary>
    protected static void ResetAll()
    {
        GameStatics.ClearAll();
    }
}
