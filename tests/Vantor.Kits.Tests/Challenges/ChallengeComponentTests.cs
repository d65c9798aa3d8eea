/*
 * Runs a level with a challenge component on stepped time and counts its timer and completion
 * events. Play builds the level, waits until it has started and returns the player with the
 * component's data, so handlers are attached to a level already running.
 */
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.Challenges;

public sealed class ChallengeComponentTests : EngineTest
{
    [Fact]
    public void TheCountdownRunsOutOnceOnTheLevelsFixedSteps()
    {
        var (player, challenge) = Play(timeLimit: 1, startTimerOnStart: true);
        var (updates, ended) = (new List<float>(), 0);
        challenge.OnTimerUpdated += (_, elapsed) => updates.Add(elapsed);
        challenge.OnTimerEnded += _ => ended++;

        // Play has already waited for the start, so this is a further call, and the countdown must
        // still end just once.
        challenge.LevelStarted();
        Run(1.5f);

        Assert.Equal(1, ended);
        Assert.Equal(1, updates[^1], 3);
        Assert.True(updates.SequenceEqual(updates.Order()));
        // With the limit of 1 s fully run, LeftTime reads 1 rather than 0.
        Assert.Equal(1, challenge.LeftTime);
        Assert.Same(challenge, ChallengeGameComponent.GetFromPlayer(player));
    }

    [Fact]
    public void CompletingEveryChallengeStopsTheCountdownBeforeItEnds()
    {
        var (player, challenge) = Play(timeLimit: 1, startTimerOnStart: true);
        var (completed, ended) = (0, 0);
        challenge.onAllChallengesCompleted = _ => completed++;
        challenge.OnTimerEnded += _ => ended++;

        Run(0.5f);
        // Reaching the total halfway through the limit must raise completion once and keep the
        // timer's end from coming in the second that follows.
        player.LevelChallenge = player.TotalChallenge;
        Run(1);

        Assert.Equal((1, 0), (completed, ended));
    }

    [Fact]
    public void WithoutALimitThereIsNoCountdown()
    {
        var (_, challenge) = Play(timeLimit: 0, startTimerOnStart: true);
        var ended = 0;
        challenge.OnTimerEnded += _ => ended++;

        challenge.LevelStarted();
        Run(1);

        Assert.False(challenge.TimerEnabled);
        Assert.Equal(0, ended);
    }

    private (BaseLevelPlayer, ChallengeGameComponent.Data) Play(float timeLimit, bool startTimerOnStart)
    {
        var level = new BaseLevel { Name = "Challenge" };
        level.Add(new LevelAchievementComponent(), new LevelAchievementComponent.Data { maxPotentialValue = 2 });
        level.Add(
            new ChallengeGameComponent(),
            new ChallengeGameComponent.Data { timeLimit = timeLimit, startTimerOnStart = startTimerOnStart }
        );
        var player = (BaseLevelPlayer)level.PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        return (player, ChallengeGameComponent.GetFromPlayer(player)!);
    }
}
