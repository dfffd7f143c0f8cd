using System.Globalization;
using EmojiEras.Desktop.Audio;
using EmojiEras.Desktop.Input;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Languages;
using Raylib_cs;
using Scenes;

namespace EmojiEras.Desktop;

/// <summary>The open window: each frame hands the pointer to the engine, steps it and draws its list.</summary>
internal sealed class DesktopGame(DesktopOptions options, Engine engine, IPointerSource pointer, RaylibAudioDevice? audio, WindowState window, WindowScale scale)
{
    // A frame longer than this (a window drag, a debugger stop) counts as this long, so tweens and
    // timers do not leap ahead.
    private const float MaxDeltaTime = 0.1f;

    // A run counted in frames (a frame budget, a scripted pointer) steps the same time each frame, so
    // frame N of a script meets the same game however loaded the machine is.
    private const float CountedFrame = 1f / 60f;

    private readonly HashSet<KeyboardKey> _pressed = [];
    private readonly PadInput _pad = new(new RaylibPad());
    private readonly HeldRepeat<KeyboardKey> _repeat = new();
    private bool _hand;
    private bool _everFocused;
    private bool _away;
    private string? _tip;
    private Func<KeyboardKey, bool>? _pressedNow;
    private Func<KeyboardKey, bool>? _heldNow;
    private Func<KeyboardKey, bool>? _downNow;
    private bool _scriptPlayedOut;

    /// <summary>Runs until the window closes, the frame budget is spent or the process is asked to quit; returns the exit code.</summary>
    public int Run(UiFontSet fonts)
    {
        using var textures = new TextureCache();
        using var renderer = new DrawListRenderer(textures, fonts, engine.Log);
        using var quit = new QuitRequest();
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !quit.Requested && !engine.Screen.QuitWanted)
        {
            OpenNext(frame);
            var last = options.Frames is { } frames && frame + 1 >= frames;
            if (!Frame(frame, renderer, last ? options.ScreenshotPath : ScreenLeft(frame)))
            {
                return 1;
            }

            if (last && options.OpenEach is { } each && options.ScreenshotPath is { } shot)
            {
                File.Copy(shot, options.ScreenshotOf(each[^1])!, overwrite: true);
            }

            frame++;
            if (last)
            {
                break;
            }
        }

        window.Save();
        return 0;
    }

    /// <summary>One frame of the window: input, the engine's step, the draw and the swap; false when the screenshot could not be written.</summary>
    internal bool Frame(int frame, DrawListRenderer renderer, string? screenshotPath = null)
    {
        Step(frame);
        renderer.Speak(Words.Of(engine).Code);
        Raylib.BeginDrawing();
        renderer.Draw(engine.DrawList, scale, engine.Pointer.Position, engine.FocusBox);
        TellTip(renderer.TipShown);
        if (screenshotPath is not null && !Screenshot.Save(screenshotPath))
        {
            engine.Log($"error: could not write the screenshot '{screenshotPath}'");
            Raylib.EndDrawing();
            return false;
        }

        Raylib.EndDrawing();
        return true;
    }

    private void Step(int frame)
    {
        ApplyWindowWish();
        scale.Update();
        window.Track();
        if (Away())
        {
            return;
        }

        engine.Screen.Width = scale.Width;
        engine.Screen.Height = scale.Height;
        engine.Screen.IsFullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        pointer.Apply(engine.Pointer, frame);
        ReportScriptPlayedOut(frame);
        PressedThisFrame();
        var dt = options.CountsFrames ? CountedFrame : Math.Min(Raylib.GetFrameTime(), MaxDeltaTime);

        // Made once: a lambda or method group handed over here would be a new delegate every frame.
        _pressedNow ??= PressedNow;
        _heldNow ??= HeldThisFrame;
        _downNow ??= key => Raylib.IsKeyDown(key);
        KeyInput.Repeat(_repeat, _downNow, dt, _pressed);
        KeyInput.Apply(engine.Keys, _pressedNow, _heldNow, OperatingSystem.IsMacOS());
        engine.Keys.SetTyped(KeyInput.Typed(Raylib.GetCharPressed));
        _pad.Apply(engine.Pad, frame, dt);
        if (options.Dev)
        {
            DevKeys.Apply(engine, key => Raylib.IsKeyPressed(key));
        }

        engine.Step(dt);
        if (options.Dev)
        {
            TellRealInput();
        }

        audio?.Update();
        (engine.Preferences as FilePreferences)?.ReportWriteFailures();
        ShowCursor(engine.Screen.HandCursor);
    }

    // A run given several screens moves on to the next each time its share of the frames is spent, on a
    // play screen built anew; the developer line tells a check which screen the lines after it belong to.
    private void OpenNext(int frame)
    {
        if (options.OpenEach is not { } screens || options.Frames is not { } frames)
        {
            return;
        }

        var share = Math.Max(1, frames / screens.Count);
        if (frame % share != 0 || frame / share >= screens.Count)
        {
            return;
        }

        var screen = screens[frame / share];
        if (frame > 0)
        {
            GameScenes.OpenAnew(engine, screen);
        }

        engine.LogDebug($"open: {screen} at frame {frame}");
    }

    // Where the screen whose share of the frames ends with this frame leaves its picture; null on every other
    // frame, and on the last, whose picture the run's own screenshot is.
    private string? ScreenLeft(int frame)
    {
        if (options.OpenEach is not { } screens || options.Frames is not { } frames)
        {
            return null;
        }

        var share = Math.Max(1, frames / screens.Count);
        var next = frame + 1;
        return next % share == 0 && next / share < screens.Count ? options.ScreenshotOf(screens[(next / share) - 1]) : null;
    }

    // A developer line each time the tip of a label cut short comes up, so a check can see what it showed.
    private void TellTip(string? shown)
    {
        if (shown is not null && shown != _tip)
        {
            engine.LogDebug($"tip shows \"{shown}\"");
        }

        _tip = shown;
    }

    // A developer line for each press of a real key or button, written once the frame that took it has run:
    // a test sending the window real input waits for it instead of guessing how long the game needs.
    private void TellRealInput()
    {
        if (pointer is MousePointer)
        {
            var at = engine.Pointer.Position;
            if (engine.Pointer.WentDown)
            {
                engine.LogDebug(string.Create(CultureInfo.InvariantCulture, $"input: pointer down at {at.X:0} {at.Y:0}"));
            }

            if (engine.Pointer.WentUp)
            {
                engine.LogDebug(string.Create(CultureInfo.InvariantCulture, $"input: pointer up at {at.X:0} {at.Y:0}"));
            }
        }

        foreach (var key in _pressed)
        {
            engine.LogDebug($"input: key {key}");
        }
    }

    // Focus lost after it was had: a window that never had it (a display without a window manager) plays on.
    // Away, the engine is not stepped, so nothing moves and no timer runs, and the sound is turned down.
    private bool Away()
    {
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        var away = _everFocused && !focused && window.PausesWhenUnfocused;
        if (away != _away && audio is not null)
        {
            Raylib.SetMasterVolume(away ? 0f : 1f);
        }

        _away = away;
        return away;
    }

    // A test driving the window from outside waits for this line instead of guessing how long a script takes.
    private void ReportScriptPlayedOut(int frame)
    {
        if (_scriptPlayedOut || pointer is not ScriptedPointer { PlayedOut: true })
        {
            return;
        }

        _scriptPlayedOut = true;
        engine.LogDebug($"script: its last line played at frame {frame}");
    }

    // The window library makes a new cursor on every change, so it is told only when the shape changes.
    private void ShowCursor(bool hand)
    {
        if (hand == _hand)
        {
            return;
        }

        _hand = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    // A quick chord presses and releases its keys between two frames, which the key states miss; the
    // window library's queue of presses keeps them, and a modifier let go since the last frame still
    // counts for the key pressed with it.
    private bool PressedNow(KeyboardKey key) => _pressed.Contains(key) || Raylib.IsKeyPressed(key);

    private bool HeldThisFrame(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key) || _pressed.Contains(key);

    private void PressedThisFrame()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _pressed.Add((KeyboardKey)key);
        }
    }

    // Fullscreen is borderless on the monitor the window is on, so switching is quick and keeps the desktop's mode.
    private void ApplyWindowWish()
    {
        if (engine.Screen.FullscreenWanted is not { } wanted)
        {
            return;
        }

        engine.Screen.FullscreenWanted = null;
        if (wanted != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            if (!wanted)
            {
                window.ReturnToWindowed();
            }

            engine.LogDebug($"window: fullscreen {(wanted ? "on" : "off")}");
        }
    }
}
