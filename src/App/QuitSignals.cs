using System.Runtime.InteropServices;
using Engine.Core;

namespace App;

/// <summary>
/// SIGTERM and SIGINT end the game as its own quit button does: the frame loop stops, the quit
/// notifications go out (the stores save) and the window and sound close, taking their private
/// temporary folders with them, instead of the process dying where it stands.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(Runtime runtime)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            runtime.Log.Info($"{context.Signal} received: the game quits");
            runtime.RequestQuit();
        }

        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit), PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
