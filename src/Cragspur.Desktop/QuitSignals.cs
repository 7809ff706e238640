using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>Turns Ctrl-C and a termination request into a flag the frame loop reads, so the game quits properly.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Some systems know only a few of these; the others still work.
            }
        }
    }

    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // A second request while the first is still being served ends the process the usual way.
        if (_requested)
            return;
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }
}
