using System.Runtime.InteropServices;

namespace ZarnShooter.Desktop;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into a request to quit properly.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context)
    {
        // A second Ctrl+C ends a game that hangs. The other signals often come twice, to a process and to its group.
        context.Cancel = !isRaised || context.Signal != PosixSignal.SIGINT;
        isRaised = true;
    }
}
