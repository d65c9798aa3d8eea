/*
 * Checks creating, joining and searching for teams through the scripted server. The constructor
 * starts the client and then records the created and joined events, so a test can compare what the
 * server answered with what the game is told. Replies without a body matter here: they can mean
 * success, an empty list or an error, depending on status and call.
 */
namespace Vantor.Social.Tests;

public sealed class TeamTests : SocialTest
{
    private const string Owls =
        "{'team_id':'7','name':'Owls','team_members':[{'social_id':'me','role':3,'player_info':{}},{'social_id':'bo','role':0,'player_info':{}}]}";

    private readonly List<string> _events = [];

    public TeamTests()
    {
        StartSocial();
        TeamManager.OnTeamCreated += () => _events.Add("created");
        TeamManager.OnTeamJoined += () => _events.Add("joined");
    }

    [Fact]
    public void AFounderListsAndAcceptsARequest()
    {
        Server.On("/team/create", Owls);
        Server.On("/team/join_requests", "[{'social_id':'bo','player_info':{'player_name':'Bo'}}]");
        Server.On("/team/accept", new Reply(201));

        var team = Await(() => TeamManager.CreateTeam("Owls", 2, "Night shift", TeamType.CLOSED, 9));
        var request = Server.Received("/team/create")[0];
        // The caller passes no capacity; the client adds the 50 itself. The closed type travels as
        // the number 1.
        Assert.Equal(
            ["50", "2", "1", "9", "'Night shift'"],
            new[] { "capacity", "badge", "team_type", "required_level", "description" }.Select(key => request[key])
        );
        Assert.Equal(["created", "joined"], _events);
        // The creator is a member at once, because the answer lists the player's own id. It lists
        // two people, of whom GetTeamMembers counts one.
        Assert.Equal((true, false, 1), (team.IsMember(), team.IsJoinRequested(), team.GetTeamMembers().Count));

        var requester = Assert.Single(Await(team.GetJoinRequestsAsync));
        Assert.True(Await(() => team.AcceptJoinRequestAsync(requester.id)));
        Assert.Equal("'bo'", Server.Received("/team/accept")[0]["target_social_id"]);
    }

    [Theory]
    [InlineData(200, """{"team_id":"8","name":"Larks"}""", true, "Larks")]
    [InlineData(201, "", true, "Owls")]
    [InlineData(409, "", false, "Owls")]
    public void AJoinRefreshesTheTeamOnlyFromABody(int status, string body, bool joined, string name)
    {
        var team = new Team { id = "7", name = "Owls" };
        Server.On("/team/join", new Reply(status, body));
        Assert.Equal(joined, Await(team.JoinAsync));
        // Larks arrives with id 8, but the team takes only the name and keeps id 7. An empty 201
        // still joins and raises the event, leaving the name alone.
        Assert.Equal(("7", name, joined), (team.id, team.name, _events.Contains("joined")));
        if (joined)
            return;

        // The 409 has no body to read a code from, so the message falls back to code 0.
        ExpectError("Error joining team 7: Error 0: Error code is null");
        ExpectError("Failed to join team: Failed to join team 7");
    }

    [Fact]
    public void AnEmptySearchAsksForSuggestionsAtThePlayersLevel()
    {
        PublisherKit.Current.CurrentLevel = 12;
        Server.On("/team/suggest", $"[{Owls}]");
        Server.On("/team/search", new Reply(201));
        // Null text goes to the suggest endpoint with level 12, while "lark" goes to search, where
        // a 201 without a body gives an empty list.
        Assert.Equal("Owls", Assert.Single(Await(() => TeamManager.Search(null))).name);
        Assert.Empty(Await(() => TeamManager.Search("lark")));
        Assert.Equal(
            ("12", "'lark'"),
            (Server.Received("/team/suggest")[0]["level"], Server.Received("/team/search")[0]["search"])
        );
    }
}
