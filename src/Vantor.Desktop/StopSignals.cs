using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to stop, so that the game can save first.</summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly CancellationTokenSource _source = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals() =>
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Stop));

    public CancellationToken Token => _source.Token;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Stop(PosixSignalContext context)
    {
        // A second signal is let through, to end a game that hangs.
        context.Cancel = !_source.IsCancellationRequested;
        _source.Cancel();
    }
}
