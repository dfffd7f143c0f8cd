using System.Diagnostics;
using System.Globalization;

namespace EmojiEras.Desktop.Tests;

/// <summary>The real game in a window that stays open until the test sends it a signal.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task _errorRead;
    private readonly List<string> _errorLines = [];
    private readonly string[] _args;

    public RunningGame(List<string> wrapper, string folder, params string[] args)
    {
        _args = args;
        SharedFontBakes.Lend(args);
        _process = Process.Start(GameProcess.StartInfo(args, wrapper, TestWindow.NullAudio(folder)))!;
        _errorRead = Task.Run(ReadErrorLines);
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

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

    /// <summary>Waits until the game has written a line to standard error that contains <paramref name="text"/>; false as <see cref="WaitUntil"/>.</summary>
    public bool WaitForLine(string text) => WaitUntil(() => ErrorSoFar().Contains(text, StringComparison.Ordinal));

    /// <summary>Sends the game (not its display wrapper) a signal such as TERM or KILL; false when it was not running.</summary>
    public bool Signal(string signal)
    {
        if (GamePid(_process.Id) is not { } game || _process.HasExited)
        {
            return false;
        }

        Process.Start("kill", ["-" + signal, game.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        return true;
    }

    /// <summary>The exit code (the display wrapper ends with the game's own) and what the game wrote to standard error.</summary>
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

        _process.Dispose();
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

    // The runtime running the game's program; the wrapper's own command line names the program too.
    private static int? GamePid(int root)
    {
        var args = CommandLine(root);
        if (args.Length > 1 && Path.GetFileName(args[0]) == "dotnet" && args[1].EndsWith("EmojiEras.Desktop.dll", StringComparison.Ordinal))
        {
            return root;
        }

        return Children(root).Select(GamePid).FirstOrDefault(found => found is not null);
    }

    private static IEnumerable<int> Children(int pid)
    {
        try
        {
            return Directory.GetDirectories($"/proc/{pid}/task")
                .SelectMany(task => File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(int.Parse)
                .ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static string[] CommandLine(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/cmdline").Split('\0', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }
}
