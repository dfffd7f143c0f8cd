namespace EmojiEras.Desktop.Tests;

/// <summary>What a test needs to run the real window here: a display of its own, and a sound output that swallows the sound or none at all.</summary>
internal static class TestWindow
{
    // An ALSA output that swallows the sound, so the audio path really runs on machines without a card.
    public static Dictionary<string, string?> NullAudio(string folder) =>
        AlsaSetup(folder, "alsa.conf", "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");

    // ALSA's null output takes samples as fast as they come, so a game playing into it keeps most of a
    // core mixing sound for as long as it runs. A test judged only by what the game draws and writes runs
    // it with an ALSA setup that names no output at all: the game opens no device and plays silent.
    public static Dictionary<string, string?> NoAudio(string folder) =>
        AlsaSetup(folder, "no-alsa.conf", "# no output: the game runs silent\n");

    /// <summary>
    /// What a game started by a test needs beside its display: the null sound output when the test listens,
    /// none when it does not, and two drawing threads for the software renderer.
    /// </summary>
    public static Dictionary<string, string?> Variables(string folder, bool silent)
    {
        var variables = silent ? NoAudio(folder) : NullAudio(folder);

        // The software renderer starts a drawing thread for every core. With several games drawing side by
        // side, two each draw the same pictures for less processor time spent handing tiles between threads.
        variables["LP_NUM_THREADS"] = "2";
        return variables;
    }

    // On a busy machine the display server now and then refuses the window library's own connection
    // even after the game's check got through; the library then sets up OpenGL without a context and
    // dies inside InitWindow (SIGSEGV, exit 139). Such a start is tried once more, and said so; any
    // other failure stands. The run's data folder gets the typeface bakes earlier runs made, unless the
    // test is about the bake itself.
    /// <param name="program">Another copy of the game's program to run in place of the built one.</param>
    /// <param name="silent">Whether the game runs with no sound output: for a test that never looks at what plays.</param>
    public static GameProcess.Result Run(string[] args, string folder, string? program = null, bool bakesItsOwnFonts = false, bool silent = false)
    {
        if (!bakesItsOwnFonts)
        {
            SharedFontBakes.Lend(args);
        }

        using var display = DisplayLease.Take();
        var result = GameProcess.Run(args, display.Variables(folder, silent), program);
        if (result.ExitCode == 139)
        {
            Console.WriteLine($"the window died at start-up (exit 139), trying once more: {result.StandardOutput.Trim()}");
            result = GameProcess.Run(args, display.Variables(folder, silent), program);
        }

        SharedFontBakes.Keep(args);
        return result;
    }

    // Games started side by side from one test share the file: it is written under a name of its own and
    // moved into place, so none of them meets it half written or held open.
    private static Dictionary<string, string?> AlsaSetup(string folder, string name, string text)
    {
        var config = Path.Combine(folder, name);
        var part = config + "." + Guid.NewGuid().ToString("N");
        File.WriteAllText(part, text);
        File.Move(part, config, overwrite: true);
        return new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config };
    }
}
