using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to stop, so that the game can save first.</summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    // A launcher such as "dotnet run" passes on the signal that its process group has already had, so one request can
    // arrive twice in quick succession. Only a later one is a second request.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _source = new();
    private readonly PosixSignalRegistration[] _registrations;
    private long _firstStop;

    public StopSignals() =>
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Stop));

    public CancellationToken Token => _source.Token;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Stop(PosixSignalContext context)
    {
        // A second request is let through, to end a game that hangs.
        if (_source.IsCancellationRequested && Stopwatch.GetElapsedTime(_firstStop) >= Patience)
            return;

        context.Cancel = true;
        if (!_source.IsCancellationRequested)
            _firstStop = Stopwatch.GetTimestamp();
        _source.Cancel();
    }
}
