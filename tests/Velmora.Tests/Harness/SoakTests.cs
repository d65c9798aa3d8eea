using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>Each check of the soak is shown a game with the fault that it is there to find.</summary>
public sealed class SoakTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().BootToBoard();

    public SoakTests() => _game.ClearBoard();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALoggedErrorAndADebtAreFound()
    {
        // No setter stores a count below none and no start takes one from a save: it is planted as damage would leave it.
        _game.Board.OnAdvanceStartEvent += () =>
            SaveFuzz.PlantCount(
                _game.Context.BaseGameProgressValue.GetQuantityItemSet(Items.Tokens.set),
                Items.Tokens.id,
                -1
            );
        _game.Board.OnAdvanceEndEvent += () => Log.Error("Planted");

        var findings = Soak(turns: 2);

        Assert.Contains(
            findings,
            found => found.Kind == FindingKind.NegativeBalance && found.Description.Contains("Tokens")
        );
        Assert.Contains(
            findings,
            found => found.Kind == FindingKind.LoggedError && found.Description.Contains("Planted")
        );
    }

    [Fact]
    public void ASaveThatTheNextStartRefusesIsFoundWithItsReason()
    {
        // A count under an id that the currencies lack, written and followed by an error that restarts the game.
        _game.Board.OnAdvanceEndEvent += () =>
        {
            _game.Context.BaseGameProgressValue.GetCustomQuantityData(nameof(ItemSets.Currencies))[999] = 1;
            _game.Context.BaseGameProgress.SaveImmediately();
            Log.Error("Planted");
        };

        var findings = Soak(turns: 2);

        Assert.Contains(
            findings,
            found => found.Kind == FindingKind.RefusedSave && found.Description.Contains("item 999 that it lacks")
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalkThatNeverEndsIsAStallWhetherOrNotThereAreButtons(bool hasButtons)
    {
        _game.Board.OnAdvanceStartEvent += () => (_game.Board.OnHold, UIInput.Enabled) = (true, hasButtons);

        Assert.Equal(FindingKind.Stall, Assert.Single(Soak(turns: 1)).Kind);
    }

    [Fact]
    public void ObjectsAndListenersThatPileUpAreFound()
    {
        _game.Board.OnAdvanceEndEvent += () =>
        {
            Scene.Spawn("Crumb", Scene.Spawn("Litter").Transform);
            _game.Player.OnCharacterAdvance += Ignore;
        };

        // Counted after every turn, rather than every fifteenth, a leak of one a turn sets its dozen records in as many.
        var run = new SoakRun(_game, seed: 1, new Coverage()) { RestartsAtRandom = false, TurnsBetweenCounts = 1 };
        run.Play(turns: 15);
        var leaks = run.Findings.Where(found => found.Kind == FindingKind.Growth).ToList();

        Assert.Single(leaks, leak => leak.Description.Contains("objects at Litter"));
        Assert.Contains(leaks, leak => leak.Description.Contains(nameof(Ignore)));
    }

    private static void Ignore(int tileIndex) { }

    private IReadOnlyList<Finding> Soak(int turns)
    {
        var run = new SoakRun(_game, seed: 1, new Coverage()) { RestartsAtRandom = false };
        run.Play(turns);
        return run.Findings;
    }
}
