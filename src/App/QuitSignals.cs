using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Logging;

namespace App;

/// <summary>
/// SIGTERM and SIGINT end the game as its own quit button does: the frame loop stops, the quit
/// notifications go out (the stores save) and the window and sound close, taking their private
/// temporary folders with them, instead of the process dying where it stands. Held from the
/// first moment of the run to its last, so a signal during start-up quits at the first frame and
/// one during the closing saves waits for them.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Log _log;
    private readonly PosixSignalRegistration[] _registrations;
    private readonly object _gate = new();
    private Runtime? _runtime;
    private bool _received;

    public QuitSignals(Log log)
    {
        _log = log;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit), PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit)];
    }

    /// <summary>The runtime a signal asks to quit; a signal that came before it is passed on now.</summary>
    public void Attach(Runtime runtime)
    {
        lock (_gate)
        {
            _runtime = runtime;
            if (_received)
            {
                runtime.RequestQuit();
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        _log.Info($"{context.Signal} received: the game quits");
        lock (_gate)
        {
            _received = true;
            _runtime?.RequestQuit();
        }
    }
}
