/*
 * Sends messages over the socket and keeps those that cannot go out yet in a first-in, first-out
 * queue. SendMessageAsync wraps each message in an envelope with a fresh id, then queues it,
 * transmits it, or transmits it and waits for the acknowledgement bearing that id.
 * ProcessPendingMessagesAsync empties the queue through the same method. Both share
 * _pendingMessages, so who puts a failed message back matters: doing it twice would send it twice.
 */
namespace Vantor.Social;

public sealed partial class ChatClient
{
    private const float AckTimeoutSeconds = 10f;
    private const float ResendPauseSeconds = 0.05f;
    /// <summary>
    /// Only a threshold for logging: from the 51st message on, each addition is noted, but none is
    /// dropped.
    /// </summary>
    private const int LargeQueueSize = 50;

    private readonly Queue<Envelope> _pendingMessages = [];
    /// <summary>
    /// Keeps a second drain from running beside the first, which also picks up messages queued
    /// meanwhile.
    /// </summary>
    private bool _processingPendingMessages;

    /// <summary>
    /// Gives the acknowledgement when one is waited for. While the socket is not open the message is queued and the
    /// result is null; a send that fails on an open socket both throws and is queued.
    /// </summary>
    /// <exception cref="TimeoutException">No acknowledgement came within ten seconds.</exception>
    public async Task<AckPayloadWrapper?> SendMessageAsync(
        string channelId,
        string messageType,
        object payload,
        bool waitForAck = false,
        CancellationToken cancellationToken = default
    )
    {
        RequireText(channelId, nameof(channelId));
        RequireText(messageType, nameof(messageType));
        ArgumentNullException.ThrowIfNull(payload);

        // The id is new on each call, so a queued message goes out under a different id from the
        // one it was first given.
        var message = new Envelope(Guid.NewGuid().ToString(), messageType, channelId, payload);
        if (ConnectionState != WebSocketState.Open)
        {
            QueueUntilOpen(message);
            return null;
        }

        try
        {
            if (waitForAck)
                return await TransmitAndAwaitAckAsync(message, cancellationToken);

            await TransmitAsync(message);
            // Null here means sent without waiting, while the null above means queued; the result
            // alone does not tell them apart.
            return null;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            Report("JSON Serialization Error - ", "Serialization Error", exception);
            throw;
        }
        catch (TimeoutException)
        {
            Logger.Error($"Timeout waiting for acknowledgment for message ID: {message.Id}");
            throw;
        }
        catch (Exception exception)
        {
            Report("Failed to send message - ", "Send Error", exception);
            // A cancelled send is left to the caller, who may not want it any more.
            if (exception is not OperationCanceledException)
                _pendingMessages.Enqueue(message);
            throw;
        }
    }

    private void QueueUntilOpen(Envelope message)
    {
        _pendingMessages.Enqueue(message);
        Logger.Info($"WebSocket not open, message queued: {message.Type} to {message.Channel}");
        if (_pendingMessages.Count > LargeQueueSize)
            Logger.Info($"Pending messages queue is large: {_pendingMessages.Count} messages");
        // The error is raised only when the socket is closed; while it is still connecting, the
        // message waits quietly.
        if (ConnectionState == WebSocketState.Closed)
            NotifyError("Send Error", "Not connected to the server. Message queued for delivery after reconnection.");
    }

    private Task TransmitAsync(Envelope message)
    {
        var text = JsonSerializer.Serialize(message, SocialJson.Chat);
        Logger.Info($"Sending {message.Type} to {message.Channel} with ID: {message.Id}");
        return _webSocketClient.SendTextAsync(text);
    }

    private async Task<AckPayloadWrapper> TransmitAndAwaitAckAsync(Envelope message, CancellationToken token)
    {
        var ack = new TaskCompletionSource<AckPayloadWrapper>();
        // Subscribed before sending, because the acknowledgement may arrive before TransmitAsync
        // has returned.
        MessageAcknowledged += HandleAck;
        try
        {
            await TransmitAsync(message);
            // The limit is counted on the game clock, not in real time. Cancelling the token ends
            // the wait with an exception.
            if (!await ack.Task.EndsWithin(AckTimeoutSeconds, token))
            {
                Logger.Error($"Acknowledgment timed out for message ID: {message.Id}");
                throw new TimeoutException("Server acknowledgment timed out");
            }

            Logger.Info($"Successfully received ack for message ID: {message.Id}");
            // The task has already completed here, so this only fetches its value.
            return await ack.Task;
        }
        finally
        {
            MessageAcknowledged -= HandleAck;
        }

        void HandleAck(object? sender, MessageAcknowledgedEventArgs args)
        {
            Logger.Info(
                $"Received ack for channel {args.ChannelId}, client message ID: {args.AckInfo.SourceEventId}, message ID: {message.Id}"
            );
            // Each waiting send sees the acknowledgements of the others too, so both channel and
            // id must match. TrySetResult lets a repeated acknowledgement pass without an
            // exception.
            if (args.ChannelId == message.Channel && args.AckInfo.SourceEventId == message.Id)
                ack.TrySetResult(args.AckInfo);
        }
    }

    private async Task ProcessPendingMessagesAsync()
    {
        if (_processingPendingMessages)
            return;

        _processingPendingMessages = true;
        try
        {
            while (_pendingMessages.TryDequeue(out var message))
            {
                Logger.Info($"Sending queued message: {message.Type} to {message.Channel}");
                try
                {
                    // Waits for no acknowledgement, even if the first call asked for one, since
                    // that caller already has its result.
                    await SendMessageAsync(message.Channel, message.Type, message.Payload);
                }
                catch (OperationCanceledException)
                {
                    // A cancelled send does not queue itself again, and the socket it went to is going away.
                    _pendingMessages.Enqueue(message);
                    return;
                }
                catch (Exception exception)
                {
                    // Only logged, because SendMessageAsync has already put a failed send at the
                    // back of the queue; one that cannot be serialized is dropped.
                    Logger.Error($"Error sending queued message: {exception.Message}");
                }
                // Follows failures as well as successes, so a message that keeps failing is not
                // retried without a break.
                await Wait.Seconds(ResendPauseSeconds);
            }
        }
        catch (Exception exception)
        {
            Logger.Error($"Error processing pending messages: {exception.Message}");
        }
        finally
        {
            _processingPendingMessages = false;
        }
    }

    /// <summary>
    /// Id is what the server's acknowledgement must return as SourceEventId.
    /// </summary>
    private sealed record Envelope(string Id, string Type, string Channel, object Payload);
}
