using System.Diagnostics;
using System.Globalization;

namespace EmojiEras.Desktop.Tests;

/// <summary>The real game in a window of a display of its own, open until the test sends it a signal or a key.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DisplayLease? _lease;
    private readonly Process _process;
    private readonly Task _errorRead;
    private readonly List<string> _errorLines = [];
    private readonly string[] _args;

    public RunningGame(string folder, params string[] args)
        : this(DisplayLease.Take(), null, folder, args, silent: false)
    {
    }

    /// <summary>The game on a display server the test started itself, such as one it means to take away.</summary>
    public RunningGame(VirtualDisplay display, string folder, params string[] args)
        : this(null, display.Name, folder, args, silent: false)
    {
    }

    private RunningGame(DisplayLease? lease, string? display, string folder, string[] args, bool silent)
    {
        _args = args;
        _lease = lease;
        Display = lease?.Display ?? display;
        SharedFontBakes.Lend(args);
        var variables = lease?.Variables(folder, silent) ?? TestWindow.Variables(folder, silent);
        if (display is not null)
        {
            variables["DISPLAY"] = display;
        }

        _process = Process.Start(GameProcess.StartInfo(args, variables))!;
        _errorRead = Task.Run(ReadErrorLines);
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The game with no sound output, for a test that never looks at what plays (see <see cref="TestWindow.NoAudio"/>).</summary>
    public static RunningGame Silent(string folder, params string[] args) => new(DisplayLease.Take(), null, folder, args, silent: true);

    /// <summary>As <see cref="Silent(string, string[])"/>, on a display server the test started itself.</summary>
    public static RunningGame Silent(VirtualDisplay display, string folder, params string[] args) => new(null, display.Name, folder, args, silent: true);

    /// <summary>The display the game's window is on, for tools that send it real input.</summary>
    public string? Display { get; }

    /// <summary>How many lines the game has written to standard error so far.</summary>
    public int LineCount
    {
        get
        {
            lock (_errorLines)
            {
                return _errorLines.Count;
            }
        }
    }

    /// <summary>Waits until <paramref name="condition"/> holds; false when the game ended or a minute passed first.</summary>
    public bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited || clock.Elapsed > Patience)
            {
                return false;
            }

            Thread.Sleep(10);
        }

        return true;
    }

    /// <summary>Waits until the game has written <paramref name="times"/> lines to standard error that contain <paramref name="text"/>; false as <see cref="WaitUntil"/>.</summary>
    public bool WaitForLine(string text, int times = 1) => WaitUntil(() => LinesWith(text) >= times);

    /// <summary>Sends the game a signal such as TERM or KILL; false when it was not running.</summary>
    public bool Signal(string signal)
    {
        if (_process.HasExited)
        {
            return false;
        }

        Process.Start("kill", ["-" + signal, _process.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        return true;
    }

    /// <summary>The exit code and what the game wrote to standard error.</summary>
    public (int Code, string Error) Finish()
    {
        Assert.True(_process.WaitForExit(Patience), "the game did not end");
        _errorRead.Wait(Patience);
        SharedFontBakes.Keep(_args);
        return (_process.ExitCode, ErrorSoFar());
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.WaitForExit();
        _process.Dispose();
        _lease?.Dispose();
    }

    private int LinesWith(string text)
    {
        lock (_errorLines)
        {
            return _errorLines.Count(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    private string ErrorSoFar()
    {
        lock (_errorLines)
        {
            return string.Concat(_errorLines.Select(line => line + "\n"));
        }
    }

    private void ReadErrorLines()
    {
        while (_process.StandardError.ReadLine() is { } line)
        {
            lock (_errorLines)
            {
                _errorLines.Add(line);
            }
        }
    }
}
