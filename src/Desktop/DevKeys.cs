using DevTools;
using EmojiEras.Platform;
using Raylib_cs;

namespace EmojiEras.Desktop;

/// <summary>The developer shortcuts behind <c>--dev</c>: F5 finishes the level, F6 adds a random emoji button.</summary>
internal static class DevKeys
{
    public const KeyboardKey SkipLevel = KeyboardKey.F5;
    public const KeyboardKey RandomItem = KeyboardKey.F6;

    /// <summary>Queues the shortcuts pressed this frame; they run inside the engine's frame, which reports their errors.</summary>
    public static void Apply(Engine engine, Func<KeyboardKey, bool> pressed)
    {
        if (pressed(SkipLevel))
        {
            Queue(engine, cheats => cheats.LevelSkip());
        }

        if (pressed(RandomItem))
        {
            Queue(engine, cheats => cheats.AddRandomItem());
        }
    }

    private static void Queue(Engine engine, Action<Cheats> shortcut)
    {
        foreach (var cheats in engine.FindAll<Cheats>())
        {
            engine.Tasks.Post(_ => shortcut(cheats), null);
        }
    }
}
