namespace Vantor.Social.Tests;

public sealed class TeamChatTests : SocialTest
{
    private const string Hello = "{'id':'m1','sender':'bo','payload_type':'TEXT','payload':{'text_message':'hello'}}";
    private const string Help = "{'id':'h1','payload_type':'help_request','payload':{'help_request':{'requested':5}}}";
    private const string JoinRequest =
        "{'id':'j1','payload_type':'join_request','payload':{'join_request':{'social_id':'old'}}}";

    private readonly TeamChatManager _chat;
    private readonly List<ChatMessage> _new = [];
    private readonly List<string> _errors = [];

    public TeamChatTests()
    {
        StartSocial();
        _chat = Await(TeamChatManager.GetCurrentTeamChatAsync)!;
        _chat.OnNewMessage += _new.Add;
        _chat.OnError += (title, message) => _errors.Add($"{title}: {message}");
        PumpUntil(() => Server.Sent("connect").Count == 1);
    }

    [Fact]
    public void ALineIsAcknowledgedAndComesBackOnceOnTheMainThread()
    {
        var thread = 0;
        _chat.OnTextMessageReceived += _ => thread = Environment.CurrentManagedThreadId;
        Acknowledge("new_message", () => _chat.SendTextMessageAsync("hello"));
        var sent = Server.Sent("new_message")[0];
        Assert.Equal(("team_7", "hello"), ($"{sent["channel"]}", $"{sent["payload"]!["body"]}"));

        Push("message_created", Hello.Replace("m1", "m0"), "team_8");
        Push("message_created", Hello);
        Push("message_created", Hello);
        Push("message_created", Help);
        PumpUntil(() => _new.Any(message => message is HelpMessage));

        var line = Assert.Single(_new.OfType<TextMessage>());
        Assert.Equal(("hello", "Unknown", Environment.CurrentManagedThreadId), (line.Text, line.Sender.name, thread));
        Assert.Empty(_errors);
    }

    [Fact]
    public void ADeniedLineEndsByTheTimeout()
    {
        EnterEngine();
        var send = _chat.SendTextMessageAsync("rude");
        Push("denied", "{'reason':'muted'}");
        PumpUntil(() => _errors.Count == 1 && Server.Sent("new_message").Count == 1);
        Run(9.9f);
        Assert.False(send.IsCompleted);
        Run(0.3f);

        Assert.Equal(
            ["Request Denied: muted", "Send Error: Failed to send message. Reason: Server acknowledgment timed out"],
            _errors
        );
        ExpectError("for message ID");
    }

    [Fact]
    public void GivenHelpIsRememberedAcrossUpdatesUntilTheRequestIsDeleted()
    {
        var (updates, deleted) = (new List<HelpMessage>(), new List<ChatMessage>());
        _chat.OnMessageUpdate += message => updates.Add((HelpMessage)message);
        _chat.OnMessageDelete += deleted.Add;
        Push("message_created", Help);
        Acknowledge("send_help", () => _chat.SendHelpAsync("h1"));
        Push("message_updated", Help);
        Push("message_deleted", "{'id':'h1'}");
        PumpUntil(() => deleted.Count == 1);

        Assert.Equal("h1", $"{Server.Sent("send_help")[0]["payload"]!["target_message_id"]}");
        Assert.Equal([true, true], updates.Select(help => help.IsHelpedByMe));
        Assert.Same(updates[1], deleted[0]);
    }

    [Theory]
    [InlineData(TeamMemberRole.MEMBER, new[] { "bo" })]
    [InlineData(TeamMemberRole.COLEADER, new[] { "bo", "cy" })]
    public void HistoryShowsPendingJoinRequestsToLeadersOnly(TeamMemberRole role, string[] senders)
    {
        ScriptTeam(role, "cy");
        var history = Await(() =>
        {
            var load = _chat.GetHistoryAsync(limit: 20);
            Push(
                "acked",
                $"{{'payload_type':'history_delivered','payload':{{'messages':[{JoinRequest},null,{Hello}]}}}}"
            );
            return load;
        });
        Assert.Equal(senders, history.Select(message => message.Sender.id));
    }

    [Fact]
    public void ARequesterIsAnnouncedOnce()
    {
        ScriptTeam(TeamMemberRole.LEADER, "cy");
        Push("message_created", JoinRequest);
        Push("message_created", JoinRequest);
        PumpUntil(() => Server.Received("/team/join_requests").Count == 2 && _new.Count > 0);
        ScriptTeam(TeamMemberRole.LEADER, "cy", "di");
        Push("message_created", JoinRequest);
        PumpUntil(() => _new.Any(message => message.Sender.id == "di"));
        Assert.Equal(["cy", "di"], _new.Select(message => message.Sender.id));
    }

    [Fact]
    public void BeingKickedLeavesTheTeam()
    {
        var events = new List<string>();
        _chat.OnPlayerKicked += () => events.Add("kicked");
        TeamManager.OnTeamLeft += () => events.Add("left");
        foreach (var target in new[] { "bo", "me" })
            Push(
                "message_created",
                $"{{'payload_type':'kick','payload':{{'kick':{{'target_social_id':'{target}'}}}}}}"
            );
        PumpUntilLogged("'target_social_id':'me'".Replace('\'', '"'));
        Assert.Equal(["kicked", "left"], events);
    }

    [Fact]
    public void AfterACutOnlyTheCurrentTeamsChannelIsRejoined()
    {
        Assert.Same(_chat, Await(TeamChatManager.GetCurrentTeamChatAsync));
        Server.On("/player", "{'social_id':'me','team':{'team_id':'8'}}");
        Assert.NotSame(_chat, Await(TeamChatManager.GetCurrentTeamChatAsync));
        PumpUntil(() => Server.Sent("connect").Count == 2);

        Server.CutChat();
        PumpUntil(() => OrvelleChat.IsAttemptingReconnection);
        Run(2.1f);
        PumpUntil(() => Server.Sent("connect").Count >= 3);
        Assert.Equal(
            ["team_7", "team_8", "team_8"],
            Server.Sent("connect").Select(envelope => $"{envelope["channel"]}")
        );
    }

    private void Push(string type, string payload, string channel = "team_7") =>
        Server.Push($"{{'type':'{type}','channel':'{channel}','payload':{payload}}}");

    private void Acknowledge(string type, Func<Task> send)
    {
        EnterEngine();
        var sending = send();
        PumpUntil(() => Server.Sent(type).Count == 1);
        Push("acked", $"{{'source_event_id':'{Server.Sent(type)[0]["id"]}'}}");
        PumpUntil(() => sending.IsCompletedSuccessfully);
    }

    private void ScriptTeam(TeamMemberRole ownRole, params string[] requesters)
    {
        Server.On(
            "/team/detail",
            $"{{'team_id':'7','team_members':[{{'social_id':'me','role':{(int)ownRole},'player_info':{{}}}}]}}"
        );
        Server.On(
            "/team/join_requests",
            $"[{string.Join(',', requesters.Select(id => $"{{'social_id':'{id}','player_info':{{}}}}"))}]"
        );
    }
}
