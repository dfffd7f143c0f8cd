using System.Collections.Concurrent;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// A display one window test has to itself until it gives it back. With Xvfb installed, each lease is a
/// virtual server of the tests' own, so several games run at once without one display server swamped by
/// their windows; the servers are kept for the next lease. Without it, every test waits its turn for the
/// desktop's own display.
/// </summary>
internal sealed class DisplayLease : IDisposable
{
    // A test's game draws in software with two drawing threads and no sound, which keeps a little more than
    // one core busy: three games for every four cores fill the machine without crowding it.
    private static readonly int Servers = Math.Clamp(Environment.ProcessorCount * 3 / 4, 1, 12);

    private static readonly Lazy<(SemaphoreSlim Turns, string? Xvfb)> Kind = new(Choose);
    private static readonly ConcurrentBag<VirtualDisplay> Idle = [];
    private static readonly ConcurrentBag<VirtualDisplay> Started = [];

    private readonly VirtualDisplay? _server;
    private bool _returned;

    private DisplayLease(VirtualDisplay? server) => _server = server;

    static DisplayLease() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var server in Started)
        {
            server.Dispose();
        }
    };

    /// <summary>DISPLAY for the game and for the tools that send it input; null on the desktop's own display.</summary>
    public string? Display => _server?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>Waits for a display of the test's own; skips the test where no window can be opened.</summary>
    public static DisplayLease Take()
    {
        var (turns, xvfb) = Kind.Value;
        turns.Wait();
        if (xvfb is null)
        {
            return new DisplayLease(null);
        }

        try
        {
            return new DisplayLease(Reuse() ?? Fresh(xvfb));
        }
        catch
        {
            turns.Release();
            throw;
        }
    }

    /// <summary>The variables a game started on this display needs: its DISPLAY and those of <see cref="TestWindow.Variables"/>.</summary>
    public Dictionary<string, string?> Variables(string folder, bool silent)
    {
        var variables = TestWindow.Variables(folder, silent);
        if (_server is not null)
        {
            variables["DISPLAY"] = _server.Name;
        }

        return variables;
    }

    public void Dispose()
    {
        if (_returned)
        {
            return;
        }

        _returned = true;
        if (_server is not null)
        {
            Idle.Add(_server);
        }

        Kind.Value.Turns.Release();
    }

    private static (SemaphoreSlim, string?) Choose()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (new SemaphoreSlim(1), null);
        }

        var xvfb = GameProcess.OnPath("Xvfb");
        if (xvfb is not null)
        {
            return (new SemaphoreSlim(Servers), xvfb);
        }

        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY is set and Xvfb is not installed, so no window can be opened");
        return (new SemaphoreSlim(1), null);
    }

    private static VirtualDisplay? Reuse()
    {
        while (Idle.TryTake(out var server))
        {
            if (server.IsRunning)
            {
                return server;
            }

            server.Dispose();
        }

        return null;
    }

    private static VirtualDisplay Fresh(string xvfb)
    {
        var server = VirtualDisplay.Start(xvfb);
        Started.Add(server);
        return server;
    }
}
