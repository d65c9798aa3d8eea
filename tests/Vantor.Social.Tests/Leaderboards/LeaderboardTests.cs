/*
 * Checks that a player's score stays consistent between the local row, the cached board and the
 * server. The constructor scripts a player with 5 points behind bo with 20, and starts the client.
 * Most tests then call Init, which loads the board, before they change a score.
 */
namespace Vantor.Social.Tests;

public sealed class LeaderboardTests : SocialTest
{
    private const string BoardPath = "/leaderboard/get_board_ext";
    private const string ScorePath = "/leaderboard/3/score";

    private readonly Leaderboard _board = new(3);

    public LeaderboardTests()
    {
        Server.On("/leaderboard/get_user", "{'social_id':'me','score':5}");
        Server.On(
            BoardPath,
            "{'global':{'next':99,'records':[{'social_id':'bo','score':20},{'social_id':'me','score':5}]},'local':{'records':[{'social_id':'bo','score':20}]}}"
        );
        StartSocial();
    }

    [Fact]
    public void AnAddedScoreTakesTheServersTotalAndMovesUpTheCachedBoard()
    {
        Assert.Equal("ok", Outcome(_board.Init));
        Server.On(ScorePath, "{'score':40}");
        // The callback gets the local sum, 5 + 10 = 15, while the cached board takes the server's
        // total of 40.
        Assert.Equal(15, Answer<BoardPlayer>(row => _board.AddScore(10, row, null)).score);
        var request = Server.Received(ScorePath)[0];
        Assert.Equal(("'incr'", "10", "3"), (request["operation"], request["score"], request["leaderboard_id"]));

        var board = Answer<LeaderboardContainer>(answer => _board.GetLeaderboard(answer, null));
        // With 40 points the player passes bo's 20 in the global board. The local board did not
        // list the player and still holds one row, and no second board request is made.
        Assert.Equal([("Ada", 40), (null, 20)], board.global!.GetRecords().Select(row => (row.playerName, row.score)));
        Assert.Single(board.local!.GetRecords());
        Assert.Single(Server.Received(BoardPath));
    }

    [Theory]
    [InlineData(201, true)]
    [InlineData(500, false)]
    public void WithoutATotalTheLocalScoreStays(int status, bool succeeds)
    {
        Outcome(_board.Init);
        Server.On(ScorePath, new Reply(status));
        Assert.Equal(succeeds, Outcome((ok, error) => _board.AddScore(10, _ => ok(), error)) == "ok");
        // An empty 201 and a 500 differ only in the callback that is called; the local 5 + 10 = 15
        // is kept in both.
        Assert.Equal(15, _board.GetBoardPlayer()?.score);
    }

    [Fact]
    public void AScheduledBoardRefusesASetScore()
    {
        Outcome(_board.Init);
        Assert.Equal(
            "Can not set score to scheduled tournament!",
            Outcome((ok, error) => _board.SetScore(1, _ => ok(), error))
        );
        ExpectError("scheduled");
    }

    [Theory]
    [InlineData(201, "Response is null")]
    [InlineData(500, "500")]
    public void AFailedFirstBoardIsReportedAndAskedForAgain(int status, string error)
    {
        Server.On(BoardPath, new Reply(status));
        Assert.Contains(error, Outcome(_board.Init));
        ExpectError(error);

        // The failed load is not cached, so this call asks the server again. The answer has no
        // records, and the player's own row is put into the global board.
        Server.On(BoardPath, "{}");
        var board = Answer<LeaderboardContainer>(answer => _board.GetLeaderboard(answer, null));
        Assert.Equal("me", Assert.Single(board.global!.GetRecords()).socialId);
    }
}
