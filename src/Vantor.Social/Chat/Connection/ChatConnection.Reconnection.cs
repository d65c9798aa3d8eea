/*
 * Retries a lost chat connection with growing delays, as the half of the connection that reacts to
 * the client's status events. A drop that no attempt or shutdown accounts for starts one loop,
 * which calls RetryAsync until it connects, finds no need to go on, is cancelled or runs out of
 * attempts. The loop's token source doubles as the "reconnecting" flag, and the connecting and
 * disconnect flags are shared with ConnectAsync.
 */
namespace Vantor.Social;

internal sealed partial class ChatConnection
{
    /// <summary>
    /// Non-null exactly while a loop counts as running, so it must be cleared whenever a loop ends
    /// or is cancelled.
    /// </summary>
    private CancellationTokenSource? _reconnectionCts;

    public bool IsAttemptingReconnection => _reconnectionCts is not null;

    private bool NeedsNoAttempt => IsOpen || _explicitDisconnect || _isConnecting;
    private string LoopFlags =>
        $"Open={IsOpen}, ExplicitDisconnect={_explicitDisconnect}, IsConnecting={_isConnecting}";

    private void HandleChatClientConnectionStatusChanged(object? sender, ConnectionStatusEventArgs status)
    {
        Logger.Info(
            $"HandleChatClientConnectionStatusChanged: IsConnected={status.IsConnected}, Reason='{status.Reason}'. Current State: {State}, ExplicitDisconnect: {_explicitDisconnect}"
        );
        // Subscribers run before the reconnection state below changes, so during a successful
        // retry they still see IsAttemptingReconnection as true.
        Log.Guard(() => StatusChanged?.Invoke(status.IsConnected));

        if (status.IsConnected)
        {
            // Cancelling ends a loop that is still waiting out its delay. A loop whose own attempt
            // has just succeeded stops because RetryAsync returns false.
            _reconnectionCts?.Cancel();
            _reconnectionCts = null;
            Logger.Info("Connection established. Reconnection process reset.");
        }
        else if (_isConnecting || IsAttemptingReconnection || _explicitDisconnect)
            Logger.Info(
                $"Skipping reconnection. Initialized={Client is not null}, Connecting={_isConnecting}, AttemptingRec={IsAttemptingReconnection}, ExplicitDisc={_explicitDisconnect}"
            );
        else
        {
            Logger.Info("Connection lost. Initiating reconnection process due to ChatClient status change.");
            StartReconnectionLoopAsync().Forget();
        }
    }

    private async Task StartReconnectionLoopAsync()
    {
        // Set before the first await, so that another drop during the loop is skipped instead of
        // starting a second one. The local copy lets the loop recognise its own source at the end.
        var loop = _reconnectionCts = new();
        Logger.Info("Starting Reconnection Loop.");
        try
        {
            for (var attempt = 1; attempt <= OrvelleChat.MaxReconnectionAttempts; attempt++)
            {
                if (loop.IsCancellationRequested || !await RetryAsync(attempt, loop.Token))
                    return;
            }
            Logger.Error("Max reconnection attempts reached. Stopping reconnection process.");
        }
        catch (OperationCanceledException)
        {
            Logger.Info("Reconnection delay task was cancelled.");
        }
        catch (Exception exception)
        {
            Logger.Error($"Error in reconnection loop: {exception.Message}");
        }
        finally
        {
            // A later loss may have started a loop of its own by now.
            if (_reconnectionCts == loop)
                _reconnectionCts = null;
        }
    }

    /// <summary>Waits and connects once; true when another attempt is called for.</summary>
    private async Task<bool> RetryAsync(int attempt, CancellationToken token)
    {
        if (NeedsNoAttempt)
        {
            Logger.Info($"Reconnection loop stopping: {LoopFlags}");
            return false;
        }

        // The delay doubles with each attempt up to the cap: 2000, 4000, 8000 and 16000 ms, then
        // 30000 in place of 32000.
        var delayMs = Math.Min(
            OrvelleChat.ReconnectionBaseDelayMs << (attempt - 1),
            OrvelleChat.ReconnectionMaxDelayMs
        );
        Logger.Info($"Reconnection attempt {attempt}/{OrvelleChat.MaxReconnectionAttempts}. Waiting {delayMs}ms.");
        await Wait.Seconds(delayMs / 1000f, token);
        // Checked again because a connection may have been opened, begun elsewhere or shut down
        // during the wait.
        if (NeedsNoAttempt)
        {
            Logger.Info(
                $"Reconnection loop stopping after delay: Cancelled={token.IsCancellationRequested}, {LoopFlags}"
            );
            return false;
        }

        Logger.Info($"Reconnection Loop: Attempting ConnectAsync (attempt {attempt}).");
        var connected = await ConnectAsync();
        Logger.Info(
            connected
                ? "Reconnection Loop: ConnectAsync reported success."
                : $"Reconnection Loop: ConnectAsync attempt {attempt} failed."
        );
        return !connected;
    }
}
