namespace Vantor.Social;

public sealed partial class TeamChatManager
{
    private readonly List<ChatMessage> _messages = [];
    private readonly HashSet<string?> _helpedMessageIds = [];

    /// <summary>Null for a record of an unknown kind, or one that lacks the content of its kind.</summary>
    internal ChatMessage? ConvertPayloadToChatMessage(MessageContentPayload? payload)
    {
        if (payload is null || CreateMessage(payload) is not { } message)
            return null;

        (message.ID, message.CreatedAt, message.UpdatedAt) = (payload.Id, payload.CreatedAt, payload.UpdatedAt);
        message.Sender = new()
        {
            id = payload.SenderId,
            name = SenderName(payload),
            profilePicture = payload.SenderProfilePicture,
        };
        if (message is HelpMessage help && _helpedMessageIds.Contains(help.ID))
            help.Help();
        return message;
    }

    private static ChatMessage? CreateMessage(MessageContentPayload payload) =>
        (payload.Kind, payload.SpecificPayload) switch
        {
            ("text", { TextMessage: { } text }) => new TextMessage { Text = text },
            ("help_request", { HelpRequest: { } help }) => new HelpMessage(help.Requested)
            {
                Received = help.Received,
                Senders = help.Senders ?? [],
            },
            ("reward", { Reward: { } reward }) => new RewardMessage
            {
                RewardId = reward.RewardId,
                MaxReceiver = reward.MaxReceiver,
                Receivers = reward.Receivers ?? [],
            },
            ("join_request", { JoinRequest: { } request }) => new JoinRequestMessage
            {
                RequestingSocialId = request.SocialId,
                RequestingPlayerName = request.PlayerName,
                RequestingProfilePicture = request.ProfilePicture,
            },
            ("join_accept", { JoinAccept: { } accept }) => new JoinAcceptMessage(accept),
            ("join_reject", { JoinReject: { } reject }) => new JoinRejectMessage(reject),
            ("kick", { Kick: { } kick }) => new KickMessage(kick),
            _ => null,
        };

    private static string SenderName(MessageContentPayload payload) =>
        payload switch
        {
            { SenderId: "dashboard-admin" or "system-admin" } => payload.SenderId,
            { SenderName.Length: > 0 } => payload.SenderName,
            _ => "Unknown",
        };

    private void HandleMessageCreated(object? sender, MessageCreatedEventArgs args)
    {
        if (args.ChannelId == _channelId)
            _channelLog.Guard("Error handling message created: ", () => ReceiveCreated(args.Message));
    }

    private void HandleMessageUpdated(object? sender, MessageUpdatedEventArgs args)
    {
        if (args.ChannelId == _channelId)
            _channelLog.Guard("Error handling message updated: ", () => ReceiveUpdated(args.Message));
    }

    private void HandleMessageDeleted(object? sender, MessageDeletedEventArgs args)
    {
        if (args.ChannelId == _channelId)
            _channelLog.Guard("Error handling message deleted: ", () => ReceiveDeleted(args.DeletionInfo.Id));
    }

    private void ReceiveCreated(MessageContentPayload payload)
    {
        if (payload.Kind == "kick")
            ReceiveKick(payload.SpecificPayload?.Kick);
        else if (payload.Kind == "join_request")
            RefreshJoinRequests();
        else if (ConvertPayloadToChatMessage(payload) is { } message && FindCached(message.ID) is null)
        {
            _messages.Add(message);
            SortMessages();
            OnNewMessage?.Invoke(message);
            RaiseKindEvent(message);
            if (message is JoinAcceptMessage or JoinRejectMessage)
                RefreshJoinRequests();
        }
    }

    private void ReceiveKick(KickData? kick)
    {
        if (kick?.TargetSocialId != _socialId)
            return;

        OnPlayerKicked?.Invoke();
        TeamService.TriggerTeamLeft();
    }

    private void ReceiveUpdated(MessageContentPayload payload)
    {
        _channelLog.Info($"Message updated: {payload.Id}");
        if (ConvertPayloadToChatMessage(payload) is not { } message)
            return;

        _messages.RemoveAll(cached => cached.ID == message.ID);
        _messages.Add(message);
        SortMessages();
        OnMessageUpdate?.Invoke(message);
        RaiseKindEvent(message);
    }

    private void ReceiveDeleted(string? id)
    {
        _channelLog.Info($"Message deleted: {id}");
        if (FindCached(id) is not { } message)
            return;

        _messages.Remove(message);
        OnMessageDelete?.Invoke(message);
    }

    private void RaiseKindEvent(ChatMessage message)
    {
        switch (message)
        {
            case TextMessage text:
                OnTextMessageReceived?.Invoke(text);
                break;
            case HelpMessage help:
                OnHelpMessageReceived?.Invoke(help);
                break;
            case RewardMessage reward:
                OnRewardMessageReceived?.Invoke(reward);
                break;
            case JoinRequestMessage request:
                OnJoinRequestMessageReceived?.Invoke(request);
                break;
            case JoinAcceptMessage accept:
                OnJoinAcceptMessageReceived?.Invoke(accept);
                break;
            case JoinRejectMessage reject:
                OnJoinRejectMessageReceived?.Invoke(reject);
                break;
        }
    }

    private ChatMessage? FindCached(string? id) => _messages.Find(message => message.ID == id);

    /// <summary>By id, with the join requests after everything else.</summary>
    private void SortMessages() =>
        _messages.Sort(
            static (a, b) =>
                (a is JoinRequestMessage).CompareTo(b is JoinRequestMessage) is not 0 and var byGroup
                    ? byGroup
                    : string.CompareOrdinal(a.ID, b.ID)
        );
}
