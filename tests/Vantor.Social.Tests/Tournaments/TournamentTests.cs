/*
 * Runs the tournament client against a scripted server: polling, joining, score upload, the
 * offline queue and the claiming of results. The constructor scripts one running tournament, id 7
 * on schedule 2, and then starts the social layer; a test replaces single replies before or after
 * Start, depending on whether the first requests should see them. Start returns once the poll that
 * follows initialisation has filled the cache, and Poll drives one more. Tests aimed at
 * TournamentRepository or the store alone skip Start. Queued scores and cached boards are checked
 * through TournamentDataStore, which the manager and the repositories share.
 */
namespace Vantor.Social.Tests;

public sealed class TournamentTests : SocialTest
{
    private const string All = "/tournament/all";
    private const string Score = "/tournament/score";
    private const string Bulk = "/tournament/scores";
    private const string Board = "/tournament/get_board";

    private readonly TournamentRepository _repository = new();

    public TournamentTests()
    {
        Server.On(All, Listing(serverTime: 100));
        Server.On("/tournament/join", "{'board_players':[]}");
        Server.On("/tournament/mine", "{'tournaments':[{'tournament_id':7,'schedule_id':2}]}");
        // Two finished runs share id 5. The claim test expects GetTournamentResultById to pick the
        // one on schedule 4.
        Server.On(
            "/tournament/result",
            "{'tournaments':[{'id':5,'schedule_id':1,'state':2},{'id':5,'schedule_id':4,'state':2}]}"
        );
        Server.On(Board, "{'board_players':[{'social_id':'me','score':30}]}");
        StartSocial();
    }

    private static TournamentDataStore Store => TournamentDataStore.Instance;
    private static IEnumerable<int> Queue => Store.GetOfflineScores(7, 2).Select(entry => entry.Score);
    /// <summary>
    /// Null until a board for run (7, 2) is cached, which is what Start waits for.
    /// </summary>
    private static int? CachedScore => Store.GetTournamentBoardResponse(7, 2)?.boardPlayers?[0].score;

    [Fact]
    public void AnOfflineScoreIsOnDiskAtOnceAndUploadedByTheNextPoll()
    {
        var tournament = Start();
        Assert.Equal("ok", Outcome((ok, error) => tournament.Join(_ => ok(), error, segmentId: 3)));
        Answer<List<BoardPlayer>>(tournament.GetBoard);

        Server.IsDown = true;
        // The file is read inside the success callback, so the score must already be on disk when
        // the caller hears of it.
        var onDisk = Answer<string>(report =>
            _repository.AddScore(
                7,
                2,
                120,
                _ => report(File.ReadAllText(Path.Combine(DataFolder, Preferences.FileName))),
                null
            )
        );
        Assert.Contains("Timestamp", onDisk);

        Server.IsDown = false;
        Server.On(Bulk, new Reply(201));
        // Taken before the step, because the upload must carry the time at which the score was
        // made.
        var madeAt = PublisherKit.UnixSeconds;
        Step(1, 30f);
        PumpUntil(() => !Queue.Any());
        Assert.Equal(
            $"[{{'score':120,'date':{madeAt},'online':false}}]",
            Assert.Single(Server.Received(Bulk))["player_scores"]
        );
    }

    /// <summary>
    /// The server's board stays at 30. When both requests succeed, the fetched board replaces the
    /// cached one and 30 stands. When either fails, the 120 is added locally, 30 + 120 = 150, and
    /// it is queued only if the score request itself got no answer.
    /// </summary>
    [Theory]
    [InlineData(true, true, 30)]
    [InlineData(true, false, 150)]
    [InlineData(false, true, 150)]
    [InlineData(false, false, 150)]
    public void TheCachedBoardCountsAScoreOnce(bool scoreAnswered, bool boardAnswered, int expected)
    {
        var tournament = Start();
        Server.On(Score, scoreAnswered ? "{'added_score':120}" : Reply.Cut);
        // Set after Start, which needs a board answer to finish.
        if (!boardAnswered)
            Server.On(Board, new Reply(500));

        Assert.Equal("ok", Outcome((ok, error) => tournament.AddScore(120, ok, error)));
        Assert.Equal(expected, CachedScore);
        Assert.Equal(scoreAnswered ? [] : [120], Queue);
    }

    /// <summary>
    /// One score is queued beforehand, so the counts show what happens to older entries too: code
    /// 4001 reports success and keeps both scores, while 4002 and 4005 report an error and clear
    /// the older one as well.
    /// </summary>
    [Theory]
    [InlineData(4001, "ok", 2)]
    [InlineData(4002, "Tournament has ended", 0)]
    [InlineData(4005, "Tournament has ended", 0)]
    public void OnlyAnEndedTournamentDropsScores(int code, string outcome, int queued)
    {
        Store.SaveOfflineScore(7, 2, 1);
        Server.On(Score, Reply.Error(400, code, "no"));
        Assert.Equal(outcome, Outcome((ok, error) => _repository.AddScore(7, 2, 5, _ => ok(), error)));
        Assert.Equal(queued, Queue.Count());
    }

    /// <summary>
    /// The server has already counted the score when the callback throws. Treating the exception as
    /// a failed request would queue the score and count it a second time.
    /// </summary>
    [Fact]
    public void AThrowingCallbackDoesNotQueueACountedScore()
    {
        EnterEngine();
        Server.On(Score, "{'added_score':5}");
        _repository.AddScore(7, 2, 5, _ => throw new InvalidOperationException("boom"), null);
        PumpUntilLogged("boom");
        ExpectError("boom");
        Assert.Empty(Queue);
    }

    [Fact]
    public void AQueueIsUploadedOnceAndKeepsWhatJoinedItMeanwhile()
    {
        EnterEngine();
        var gate = new TaskCompletionSource();
        // Holds the reply back, so that the first upload is still under way while more scores
        // arrive.
        Server.On(Bulk, new Reply(201) { HeldUntil = gate.Task });
        Store.SaveOfflineScore(7, 2, 10);
        _repository.SyncOfflineScores(7, 2);
        Store.SaveOfflineScore(7, 2, 10);
        Store.SaveOfflineScore(7, 2, 20);
        // A second repository asks for the same upload, so the check for one in progress must work
        // across instances.
        new TournamentRepository().SyncOfflineScores(7, 2);

        gate.SetResult();
        PumpUntil(() => Queue.Count() < 3);
        // Only the entry that was sent leaves the queue. The later 10 has the same score and must
        // not be removed with it.
        Assert.Equal([10, 20], Queue);
        Assert.Single(Server.Received(Bulk));
    }

    /// <summary>
    /// The run ends at 1000. At 975 there are 25 seconds left, so the next poll comes after 5
    /// seconds; at 969 there are 31 left, and at 1000 none, and both wait the usual 30.
    /// </summary>
    [Theory]
    [InlineData(975, 5f)]
    [InlineData(969, 30f)]
    [InlineData(1000, 30f)]
    public void PollsQuickenInTheLastThirtySeconds(int serverTime, float interval)
    {
        Server.On(All, Listing(serverTime));
        var tournament = Start();
        Step(1, interval - 1);
        Assert.Equal(Math.Max(0, 1000 - serverTime - (long)interval + 1), tournament.GetRemainingSeconds());
        // A whole request passes before the polls are counted, which gives one sent too early time
        // to show.
        Answer<bool>(TournamentManager.IsOnline);
        ExpectError("Server health check failed: ");
        // Both come from Start: the initialisation and the poll right after it.
        Assert.Equal(2, Server.Received(All).Count);

        Step(1, 1f);
        PumpUntil(() => Server.Received(All).Count == 3);
    }

    [Fact]
    public void HeldObjectsFollowTheServersList()
    {
        var tournament = Start();
        Store.SaveOfflineScore(7, 2, 10);
        // The same id on another schedule is a new run. The held object is updated in place, the
        // join recorded for schedule 2 no longer applies, and the scores queued for the old run
        // are dropped.
        Poll(Listing(200, schedule: 3));
        Assert.Same(tournament, TournamentManager.GetTournamentById(7));
        Assert.Equal((3, false), (tournament.TournamentData.scheduleID, tournament.HasJoined));
        Assert.Empty(Queue);

        Poll("{'server_time':300,'tournaments':[]}");
        Assert.False(tournament.IsRunning());
        Assert.Empty(TournamentManager.GetTournaments()!);
    }

    [Fact]
    public void AClaimRefreshesTheResults()
    {
        Start();
        Server.On("/tournament/result/claim", new Reply(201));
        // Replaced only after Start has loaded the results, so the entry can vanish only through a
        // refresh that the claim sets off.
        Server.On("/tournament/result", "{'tournaments':[]}");
        Assert.Equal("ok", Outcome(TournamentManager.GetTournamentResultById(5)!.Claim));
        Assert.Equal("4", Server.Received("/tournament/result/claim")[0]["schedule_id"]);
        PumpUntil(() => TournamentManager.GetTournamentResultById(5) is null);
    }

    [Fact]
    public void AfterARestartOfflineTheCachedTournamentsServe()
    {
        Start();
        Restart();
        Server.IsDown = true;
        Outcome((ok, _) => TournamentManager.Init(ok));
        Assert.True(TournamentManager.GetTournamentById(7)?.HasJoined);
        // With no server answer since the restart, the local clock stands in for server time.
        Assert.Equal(PublisherKit.UnixSeconds, TournamentManager.GetServerTime());
    }

    [Fact]
    public void TheQueueIndexShedsKeysThatNameNoRun()
    {
        Preferences.SetString(TournamentDataStore.OfflineScoresKeyIndex, """["foreign"]""");
        // The negative id checks that a key with a minus sign can be read back into its two
        // numbers.
        Store.SaveOfflineScore(-3, 7, 1);
        Assert.Equal([new(-3, 7)], Store.GetAllOfflineScoreTournaments());
        Assert.DoesNotContain("foreign", Preferences.GetString(TournamentDataStore.OfflineScoresKeyIndex));
    }

    private static Reply Listing(int serverTime, int schedule = 2) =>
        $"{{'server_time':{serverTime},'tournaments':[{{'id':7,'schedule_id':{schedule},'end_date':1000,'state':1}}]}}";

    /// <summary>Initialises, and waits out the poll that follows at once.</summary>
    private Tournament Start()
    {
        Outcome(
            (ok, _) =>
                TournamentManager.Init(() =>
                {
                    // Removes what initialisation cached, so that a stored list seen by the wait
                    // below must have been written by the following poll.
                    Preferences.Delete(TournamentDataStore.TournamentResponseDataStoreKey);
                    ok();
                })
        );
        PumpUntil(() => CachedScore is not null && Store.GetTournaments() is not null);
        return TournamentManager.GetTournamentById(7)!;
    }

    private void Poll(Reply listing)
    {
        var updated = false;
        TournamentManager.OnTournamentsUpdated += () => updated = true;
        Server.On(All, listing);
        // Thirty seconds is the longest interval between polls, so one step of that length makes
        // the next one due.
        Step(1, 30f);
        PumpUntil(() => updated);
    }
}
