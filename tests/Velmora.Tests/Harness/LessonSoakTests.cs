/*
 * Plays three turns with tutorials switched on and expects the soak to find nothing and to
 * complete them all.
 */
namespace Vantor.Velmora.Tests;

public sealed class LessonSoakTests
{
    [Fact]
    public void AGameThatPlaysTheLessonsIsPlayedThroughThem()
    {
        using var learner = new GameDriver { PlaysTutorials = true }.Boot();
        var run = new SoakRun(learner, seed: 1, new Coverage()) { RestartsAtRandom = false };

        run.Play(turns: 3);

        Assert.Empty(run.Findings);
        Assert.Equal(3, run.Turns);
    }
}
