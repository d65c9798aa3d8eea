/*
 * Checks how the client loads, stores and replaces player profiles. The answer scripted for
 * /player decides how a first start ends. Restart begins the client anew but keeps what it stored,
 * which lets a test tell a stored profile from one the server has just sent.
 */
namespace Vantor.Social.Tests;

public sealed class ProfileTests : SocialTest
{
    [Fact]
    public void AStoredProfileStartsOfflineAfterFiveSeconds()
    {
        Assert.Equal("ok", StartSocial());
        var userId = PublisherKit.Current.UserId;
        Restart();
        // The server takes the request but holds its answer, so only the client's own limit can
        // end the start: not yet at 4.9 seconds, done at 5.1.
        Server.On("/player", Reply.Silence);

        var started = false;
        Social.Instance.OnInitializeCallback = () => started = true;
        Social.Instance.Init(new(OrvelleEnvironment.Production));
        Run(4.9f);
        Assert.False(started);
        Run(0.2f);

        Assert.True(started);
        Assert.Equal(("Ada", userId), (Social.Instance.GetPlayer().playerName, PublisherKit.Current.UserId));
        ExpectError("Request timeout");
    }

    [Theory]
    [InlineData(503, "503")]
    [InlineData(201, "no profile")]
    public void AFreshDeviceWithoutAProfileFails(int status, string error)
    {
        // Nothing is stored yet to fall back on, so an empty 201 fails the start just as a 503
        // does.
        Server.On("/player", new Reply(status));
        Assert.Contains(error, StartSocial());
        ExpectError(error);
    }

    [Fact]
    public void ARefusedSecondStartStillSwitchesEnvironment()
    {
        StartSocial();
        // The refused call still moves the client to Development, for which the test settings give
        // no host, so the next request finds no server.
        Assert.Equal("Multiple init requested", StartSocial(OrvelleEnvironment.Development));
        ExpectError("Multiple init requested");
        Assert.Equal(
            "No social server is configured.",
            Outcome((ok, error) => HonorWall.Instance.GrantHonor(1, ok, error))
        );
    }

    [Theory]
    [InlineData(200, """{"social_id":"me","player_name":"Eve"}""", "Eve")]
    [InlineData(200, "", "Ada")]
    [InlineData(201, "", "Ada")]
    public void OnlyAnAnsweredProfileReplacesTheStoredOne(int status, string body, string name)
    {
        StartSocial();
        Server.On("/player/save", new Reply(status, body));
        Assert.Equal(
            "ok",
            Outcome((ok, error) => Social.Instance.UpdatePlayer(new() { playerName = "Eve" }, ok, error, error))
        );
        Assert.Equal("'Eve'", Server.Received("/player/save")[0]["player_name"]);

        Restart();
        // The save succeeds in all three cases, yet without a body the restart reads back Ada, not
        // the name that was sent.
        Assert.Equal(name, Social.Instance.GetPlayer().playerName);
    }

    [Fact]
    public void AnotherPlayerIsFetchedOnceAndCannotSteerThePath()
    {
        // The id is escaped into a single path segment, so its slash and question mark cannot lead
        // to another endpoint.
        const string path = "/player/..%2Fteam%3Fx/detail";
        Server.On(path, "{'player_name':'Bo'}");
        string? Find(string id) =>
            Answer<string?>(report =>
                Social.Instance.GetPlayer(id, player => report(player?.playerName), report, report)
            );

        Assert.Equal(("Bo", "Bo"), (Find("../team?x"), Find("../team?x")));
        Assert.Single(Server.Received(path));
        // Escaping leaves two dots unchanged, and a path would resolve them upwards, so this id is
        // refused.
        Assert.Contains("not a social id", Find(".."));
        ExpectError("not a social id");
    }
}
