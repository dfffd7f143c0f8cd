using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// Turns Ctrl-C and a termination request into a wish to quit that the frame loop honours, so the game
/// leaves the way closing the window does, with the preferences store flushed.
/// </summary>
internal sealed class QuitRequest : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    public QuitRequest()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
