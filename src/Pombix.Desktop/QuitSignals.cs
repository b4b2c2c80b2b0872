using System.Runtime.InteropServices;

namespace Pombix.Desktop;

/// <summary>Turns the signals that would end the process into a request, so that the game can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isRaised;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool IsRaised => _isRaised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context)
    {
        // A second Ctrl+C ends even a game that hangs.
        context.Cancel = !(_isRaised && context.Signal == PosixSignal.SIGINT);
        _isRaised = true;
    }
}
