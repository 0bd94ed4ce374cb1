using System.Runtime.InteropServices;
using DeepDelve.Platform;

namespace DeepDelve.Startup;

/// <summary>
/// Turns the system's requests to stop (Ctrl+C, a terminal closing, logout or shutdown) into the game's
/// own quit, so it saves on the way out as it does when the window is closed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();

    public QuitSignals(GameRuntime runtime)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                runtime.RequestQuit();
            }));
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
