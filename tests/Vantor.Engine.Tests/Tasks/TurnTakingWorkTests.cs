/*
 * Tests work that runs a turn at a time on a thread standing in for the main one, and pauses where
 * it is about to make a SceneObject. A test hands over a delegate and calls TakeTurn, which
 * returns once the work has paused, finished or thrown. Between turns the test reads lists and
 * flags that the delegate has written. The later tests cover the places where a pause needs
 * special care: inside an asset, a lazy value or a type initialiser, and at the end of the run.
 */
namespace Vantor.Engine.Tests;

public class TurnTakingWorkTests : EngineTest
{
    private static readonly TimeSpan NoTime = TimeSpan.Zero;

    [Fact]
    public void WorkPausesAtEachMadeObjectOnceItsTurnIsUpAndGoesOnWhereItStopped()
    {
        var made = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        bool stoodInForMain = false;
        var work = new TurnTakingWork(() =>
        {
            // Both halves matter: the engine takes this thread for the main one, while its id
            // shows that it is another.
            stoodInForMain = Runtime.Current.IsOnMainThread && Environment.CurrentManagedThreadId != mainThread;
            for (int i = 0; i < 3; i++)
                made.Add(new SceneObject($"part {i}").Name);
        });

        // A turn ends as the first object after its time is about to be made, so a turn with no time makes one.
        work.TakeTurn(NoTime);
        Assert.Empty(made);
        work.TakeTurn(NoTime);
        Assert.Equal(["part 0"], made);
        work.TakeTurn(TimeSpan.FromMinutes(1));
        Assert.Equal(["part 0", "part 1", "part 2"], made);
        Assert.True(work.IsFinished && stoodInForMain);
    }

    [Fact]
    public void WhatTheWorkThrowsIsThrownToTheTurnsGiver()
    {
        var work = new TurnTakingWork(() =>
        {
            _ = new SceneObject("first");
            throw new InvalidDataException("broken recipe");
        });
        // This turn stops ahead of "first". The next one makes it and runs on into the throw,
        // which comes out of TakeTurn itself.
        work.TakeTurn(NoTime);
        Assert.Equal("broken recipe", Assert.Throws<InvalidDataException>(() => work.TakeTurn(NoTime)).Message);
        Assert.True(work.IsFinished);
    }

    [Fact]
    public void AnAssetHalfBuiltByPausedWorkIsFinishedForTheMainThreadThatAsksForIt()
    {
        var big = new AssetLink<SceneObject>(
            "templates/big",
            () =>
            {
                var root = new SceneObject("big");
                _ = (new SceneObject("a", root), new SceneObject("b", root));
                return root;
            }
        );
        var next = new List<string>();
        var work = new TurnTakingWork(() =>
        {
            _ = big.Value;
            next.Add(new SceneObject("after").Name);
        });
        // The pause falls inside the asset's factory, before its root exists.
        work.TakeTurn(NoTime);
        Assert.False(work.IsFinished);

        // Asking for the value here drives the paused work on until the asset is whole, so the
        // main thread neither waits for ever nor sees half a tree.
        Assert.Equal(["a", "b"], big.Value.Transform.Children.Select(child => child.SceneObject.Name));
        // Only as far as the asset: what the work does next waits for its next turn.
        Assert.Empty(next);
        work.TakeTurn(TimeSpan.FromMinutes(1));
        Assert.Equal(["after"], next);
        Assert.Same(big.Value, big.Value);
    }

    [Fact]
    public void NoPauseInsideATypesInitialiserOrALazyValue()
    {
        // A pause in here would leave the Lazy's lock held, and another thread that asked for the
        // value would be stuck behind it. A type initialiser holds a lock in the same way.
        var lazy = new Lazy<string>(() => new SceneObject("lazy").Name + new SceneObject("lazier").Name);
        var made = new List<string>();
        var work = new TurnTakingWork(() =>
        {
            made.Add(lazy.Value);
            made.Add(MadeWhenFirstUsed.Name);
            for (int i = 0; i < 100; i++)
                made.Add(new SceneObject("plain").Name);
        });
        work.TakeTurn(NoTime);
        // The lazy value and the initialiser ran whole, though each made objects after the turn was up.
        Assert.Equal(["lazylazier", "initialised"], made[..2]);
        Assert.False(work.IsFinished);
        // Where exactly the work pauses after the two whole values is left open, but it has to be
        // soon: at most 38 of the 100 plain objects.
        Assert.InRange(made.Count, 2, 40);
    }

    [Fact]
    public void PausedWorkIsUnwoundWhenTheRunEnds()
    {
        bool unwound = false;
        var work = new TurnTakingWork(() =>
        {
            try
            {
                _ = new SceneObject("first");
                _ = new SceneObject("second");
            }
            finally
            {
                unwound = true;
            }
        });
        work.TakeTurn(NoTime);
        Assert.False(unwound);
        // Ending the run must bring the paused delegate out through its finally block, not leave
        // its thread parked.
        Restart();
        Assert.True(unwound && work.IsFinished);
    }

    private static class MadeWhenFirstUsed
    {
        public static readonly string Name;

        // Written out, so that the type is initialised at its first use and not before.
        static MadeWhenFirstUsed()
        {
            _ = new SceneObject("one");
            Name = new SceneObject("initialised").Name;
        }
    }
}
