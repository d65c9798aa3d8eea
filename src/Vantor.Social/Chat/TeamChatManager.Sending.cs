namespace Vantor.Social;

public sealed partial class TeamChatManager
{
    private static readonly SendKind TextLine = new(
        "new_message",
        nameof(SendTextMessageAsync),
        "Failed to receive acknowledgment from server",
        "Failed to send message. Reason: "
    );
    private static readonly SendKind HelpRequest = new(
        "request_help",
        nameof(RequestHelpAsync),
        "Failed to receive acknowledgment for help request",
        "Failed to send help request. Reason: "
    );
    private static readonly SendKind GivenHelp = new(
        "send_help",
        nameof(SendHelpAsync),
        "Failed to receive acknowledgment for help",
        "Failed to send help. Reason: "
    );

    /// <summary>The line comes back through <see cref="OnNewMessage"/>; failures through <see cref="OnError"/>.</summary>
    public async Task SendTextMessageAsync(string? text, CancellationToken cancellationToken = default)
    {
        if (string.IsNullOrWhiteSpace(text))
            OnError?.Invoke("Input Error", "Message cannot be empty");
        else
            await SendAsync(TextLine, new { body = text }, cancellationToken);
    }

    public async Task RequestHelpAsync(int requested, CancellationToken cancellationToken = default)
    {
        if (requested < 1)
            OnError?.Invoke("Input Error", "Help request amount must be positive");
        else
            await SendAsync(HelpRequest, new { requested }, cancellationToken);
    }

    public async Task SendHelpAsync(string? targetMessageId, CancellationToken cancellationToken = default)
    {
        if (string.IsNullOrEmpty(targetMessageId))
            OnError?.Invoke("Input Error", "Target message ID is required");
        else if (await SendAsync(GivenHelp, new { targetMessageId }, cancellationToken))
            MarkHelped(targetMessageId);
    }

    private void MarkHelped(string messageId)
    {
        _helpedMessageIds.Add(messageId);
        if (FindCached(messageId) is not HelpMessage help)
            return;

        help.Help();
        OnMessageUpdate?.Invoke(help);
        RaiseKindEvent(help);
    }

    private bool EnsureConnected()
    {
        if (_isInitialized && IsOpen)
            return true;

        OnError?.Invoke("Connection Error", "Not connected to chat");
        return false;
    }

    /// <summary>True when the server acknowledged.</summary>
    private async Task<bool> SendAsync(SendKind kind, object payload, CancellationToken token)
    {
        if (!EnsureConnected())
            return false;

        try
        {
            if (await _client.SendMessageAsync(_channelId, kind.Type, payload, waitForAck: true, token) is not null)
                return true;

            OnError?.Invoke("Send Error", kind.MissingAck);
        }
        catch (OperationCanceledException exception)
        {
            Logger.Info($"{kind.Operation} canceled: {exception.Message}");
            throw;
        }
        catch (Exception exception)
        {
            OnError?.Invoke("Send Error", kind.ReasonPrefix + exception.Message);
        }
        return false;
    }

    private sealed record SendKind(string Type, string Operation, string MissingAck, string ReasonPrefix);
}
