using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform;

public sealed class EngineOptions
{
    /// <summary>Seed of the random source; none gives a different run each time.</summary>
    public int? Seed { get; init; }

    /// <summary>The persistent store; an in-memory one when unset (tests, headless runs).</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>Where audio sources play; a silent device on the engine's clock when unset.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>What plays haptic presets; a recording no-op when unset.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>Where one-line diagnostics go; standard error when unset.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Developer lines (<see cref="Engine.LogDebug"/>) are written too; players never see them.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// The longest frame the clock, the phases and the tweens are stepped by; a longer one (a debugger stop,
    /// a suspended machine) counts as this long. Generous by default so tests can step whole waits at once.
    /// </summary>
    public float MaxDeltaTime { get; init; } = 10f;

    /// <summary>
    /// Errors thrown by component hooks, routines and callbacks are logged and the frame goes on.
    /// Tests set this to see them as exceptions instead.
    /// </summary>
    public bool RethrowErrors { get; init; }
}
