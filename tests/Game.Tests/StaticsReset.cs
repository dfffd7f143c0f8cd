using Scenes;

namespace EmojiEras.Game.Tests;

/// <summary>Base of tests that touch the game's statics: each test starts and ends with them cleared.</summary>
[Collection(StaticsCollection.Name)]
public abstract class StaticsReset : IDisposable
{
    protected StaticsReset()
    {
        ResetAll();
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
