namespace Vantor.Social;

public sealed partial class TeamChatManager
{
    private const float HistoryTimeoutSeconds = 10f;

    private bool _isLoadingHistory;

    /// <summary>A page of history, followed for a leader by the pending join requests. Empty while another load runs.</summary>
    /// <exception cref="OperationCanceledException">The caller cancelled, or no answer came within ten seconds.</exception>
    public async Task<List<ChatMessage>> GetHistoryAsync(
        int limit = 100,
        string fromMessageId = "",
        CancellationToken cancellationToken = default
    )
    {
        if (!EnsureConnected() || _isLoadingHistory)
            return [];

        _isLoadingHistory = true;
        try
        {
            var history = await LoadHistoryAsync(limit, fromMessageId, cancellationToken);
            foreach (var message in history.Where(message => FindCached(message.ID) is null))
            {
                _messages.Add(message);
                if (message is HelpMessage help && _helpedMessageIds.Contains(help.ID))
                    help.Help();
            }
            SortMessages();
            return history;
        }
        catch (OperationCanceledException exception)
        {
            Logger.Info("History request timed out");
            Logger.Info($"History request canceled: {exception.Message}");
            throw;
        }
        catch (Exception exception)
        {
            OnError?.Invoke("History Error", $"Failed to get message history: {exception.Message}");
            return [];
        }
        finally
        {
            _isLoadingHistory = false;
        }
    }

    private async Task<List<ChatMessage>> LoadHistoryAsync(int limit, string fromMessageId, CancellationToken token)
    {
        var page = new TaskCompletionSource<List<ChatMessage>>();
        _client.HistoryReceived += Collect;
        try
        {
            var send = _client.SendMessageAsync(
                _channelId,
                "history_requested",
                new
                {
                    fromMessageId,
                    limit,
                    requestId = Guid.NewGuid(),
                },
                cancellationToken: token
            );
            var joinRequests = GetJoinRequestsInParallel();
            await send;
            if (!await page.Task.EndsWithin(HistoryTimeoutSeconds, token))
                throw new OperationCanceledException();

            return [.. await page.Task, .. await joinRequests];
        }
        finally
        {
            _client.HistoryReceived -= Collect;
        }

        // Join requests in the history may have been answered long ago; the pending ones come from the team.
        void Collect(object? sender, HistoryReceivedEventArgs args)
        {
            var records = (args.History.Messages ?? []).Where(record => record?.Kind != "join_request");
            if (args.ChannelId == _channelId)
                page.TrySetResult([.. records.Select(ConvertPayloadToChatMessage).OfType<ChatMessage>()]);
        }
    }

    private Task<List<JoinRequestMessage>> GetJoinRequestsInParallel() =>
        Logger.OrFallback("Error fetching join requests: ", [], async () => await FetchJoinRequestsAsync() ?? []);

    /// <summary>Null unless the player leads the team.</summary>
    private async Task<List<JoinRequestMessage>?> FetchJoinRequestsAsync()
    {
        var team = await TeamManager.GetTeam(_teamId);
        var leads = team.GetTeamMembers()
            .Exists(member =>
                member.id == _socialId && member.role is TeamMemberRole.COLEADER or TeamMemberRole.LEADER
            );
        return leads ? (await team.GetJoinRequestsAsync()).ConvertAll(JoinRequestMessage.For) : null;
    }

    private void RefreshJoinRequests() => RefreshJoinRequestsAsync().Forget();

    private async Task RefreshJoinRequestsAsync()
    {
        try
        {
            if (await FetchJoinRequestsAsync() is not { } requests)
                return;

            // Swapped in one go, so that overlapping refreshes announce a requester once.
            var announced = _messages
                .OfType<JoinRequestMessage>()
                .Select(entry => entry.RequestingSocialId)
                .ToHashSet();
            _messages.RemoveAll(message => message is JoinRequestMessage);
            _messages.AddRange(requests);
            SortMessages();
            foreach (var request in requests.Where(request => !announced.Contains(request.RequestingSocialId)))
            {
                OnNewMessage?.Invoke(request);
                RaiseKindEvent(request);
            }
        }
        catch (Exception exception)
        {
            _channelLog.Error($"Error refreshing join requests: {exception.Message}");
        }
    }
}
