/*
 * Drives a minigame either by stepping the runtime in equal frames or by one simulated call, and
 * asserts that it finished.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>A board on which a minigame is played at a chosen frame rate, or simulated.</summary>
public abstract class MinigameTest : BoardTest
{
    protected static T Template<T>(string kind)
        where T : TileBehaviour => GameContent.Current.Tiles.Template(kind).Require<T>();

    /// <summary>
    /// The limit is 15 game seconds, so 150 steps at 10 frames per second. The condition is asked
    /// again after the loop, so it must not change anything.
    /// </summary>
    protected void RunAt(int framesPerSecond, Func<bool> until)
    {
        const int limitSeconds = 15;
        for (int frame = 0; frame < limitSeconds * framesPerSecond && !until(); frame++)
            Game.Runtime.Step(1f / framesPerSecond);
        Assert.True(until(), "The play never ended.");
    }

    protected void Simulate(string kind, int paidPlays = 0)
    {
        var tile = Game.PutTile(kind, 2).TileBehaviour!;
        int completed = 0;
        Board.Simulating = true;
        // No frame is stepped here, so the callback has to run before the call returns.
        tile.InternalPerformStopAction(Board, () => completed++, true, paidPlays);
        Assert.Equal(1, completed);
    }

    protected static TElement Middle<TElement>(Reel<TElement> reel)
        where TElement : Component =>
        Assert.Single(reel.Elements, element => MathF.Abs(reel.DistanceToMiddle(element)) < 0.01f);
}
