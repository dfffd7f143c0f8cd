using System.Diagnostics;
using System.Globalization;

namespace EmojiEras.Desktop.Tests;

/// <summary>A display server of the tests' own (Xvfb), on a display number the server picks itself.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _watch;
    private bool _ended;

    private VirtualDisplay(Process watch, string name)
    {
        _watch = watch;
        Name = name;
    }

    /// <summary>The value of DISPLAY that reaches the server, such as ":3".</summary>
    public string Name { get; }

    public bool IsRunning => !_ended && !_watch.HasExited;

    /// <summary>
    /// Starts a server with a 1280 × 1024 screen and <paramref name="serverArgs"/>. The server says its
    /// number once it takes connections, so two started at the same moment never race for one number. It
    /// never resets (a reset at each last disconnect would only cost time), and it ends with the test
    /// process however that ends: a shell holds it and kills it when the pipe from the tests closes.
    /// </summary>
    public static VirtualDisplay Start(string xvfb, params string[] serverArgs)
    {
        var start = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["-c", "\"$0\" -displayfd 1 \"$@\" </dev/null & server=$!; read -r _; kill $server; wait $server", xvfb,
                     "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset", .. serverArgs])
        {
            start.ArgumentList.Add(arg);
        }

        var watch = Process.Start(start)!;
        _ = watch.StandardError.ReadToEndAsync();
        var number = watch.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            watch.Kill(entireProcessTree: true);
            watch.Dispose();
            throw new InvalidOperationException($"Xvfb did not say which display it took within {Patience}");
        }

        return new VirtualDisplay(watch, ":" + display.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the server; every window on it loses its display at once.</summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        if (!_watch.HasExited)
        {
            _watch.StandardInput.Close();
            if (!_watch.WaitForExit(Patience))
            {
                _watch.Kill(entireProcessTree: true);
            }
        }

        _watch.Dispose();
    }
}
