/*
 * Covers what happens when a world is won: prizes, the reset of the level's state, the next
 * world's view, the journey popup and the music. The tests call Board.SuccessConditionMet,
 * directly or from a tile's stop handler, and then either settle the game through the popups or
 * stop it part way. Player.WorldIndex counts from zero, while the map's name counts from one, so
 * index 1 goes with "World 2".
 */
namespace Vantor.Velmora.Tests;

public sealed class WorldEndTests : BoardTest
{
    [Fact]
    public void WinningPaysThePrizesAndStartsTheNextWorldAfresh()
    {
        Put<ScriptedTile>(4, tile => tile.OnStop = Board.SuccessConditionMet);
        Player.World.worldCompletePrizes = [Content.Perks.Gems(20)];
        Player.ATKStatBuff.StatBuffInLevel = 50;
        // The buff has to be worked into the hero's stats before his attack is read below, or the
        // later comparison with 50 less would have nothing to take away.
        Board.UpdateCharacterStats();
        Hero.HP = 5;
        // Read before the win, since Board.WorldView is replaced by it; the old view is kept to
        // check that it has been destroyed.
        var (firstView, gems, buffedAttack) = (Board.WorldView, Player.Gem, Hero[StatType.ATK]);
        var (won, started) = (Record<SuccessConditionMetEvent>(), Record<WorldStartedEvent>());

        Game.PlayTurn(4);

        Assert.Equal((0, 1), (won.Single().WorldIndex, started.Single().CompletedWorldIndex));
        Assert.Equal(
            (1, 0, 0, 1f),
            (Player.WorldIndex, Player.LastStoppedTileIndex, Player.DiceRollInWorld, Player.EnemyStatScale)
        );
        Assert.Equal((gems + 20, 1f, buffedAttack - 50), (Player.Gem, Hero.HPRatio, Hero[StatType.ATK]));
        Assert.Empty(Board.LoadDiceHistory());
        Assert.False(firstView.IsAlive());
        Assert.Equal("World 2", Board.WorldView.velmoraMap.SceneObject.Name);
        Assert.Equal(Board.GetTilePosition(0), Hero.Transform.Position);
    }

    [Fact]
    public void EveryWorldLoadsAndTheLastOneRepeats()
    {
        // Goes past the end of the list on purpose: with three worlds, indices 1 and 2 are worlds
        // of their own, while 3 and 4 lie beyond the last. The index goes on counting although the
        // world repeats.
        for (int world = 1; world <= Board.WorldConfig.worlds.Length + 1; world++)
        {
            Board.SuccessConditionMet();
            Game.Settle();

            Assert.Equal(world, Player.WorldIndex);
            Assert.IsType<StartTileBehaviour>(Board.GetTile(0).TileBehaviour);
            // A view left over from the world before would make this two.
            Assert.Single(Scene.FindAll<WorldView>());
            Assert.Equal(
                Board.WorldConfig.worlds.Length,
                Board.MenuConfig.worldsPopupReference.Instance!.worldViewCollection.Count
            );
        }
    }

    [Fact]
    public void TheJourneyTicksTheWonWorldOpensTheNextAndLocksTheRest()
    {
        Board.SuccessConditionMet();
        // Confirms the popups on the way and stops as the journey opens, before it too is
        // confirmed and gone.
        Game.RunUntil(() =>
            !Game.ConfirmPopup()
            && Game.Context.MenuManager.TopMenu is WorldsPopup { CurrentState: UI.BaseMenu.State.Opening }
        );
        Game.Run(1);
        var views = Board.MenuConfig.worldsPopupReference.Instance!.worldViewCollection;

        // World 1 is ticked, world 2 is open with neither mark, and worlds 3 and 4 are locked.
        Assert.Equal(
            [(true, false), (false, false), (false, true), (false, true)],
            Enumerable.Range(0, 4).Select(i => (Shows(views[i], "Tick"), Shows(views[i], "Lock")))
        );
        Game.Settle();
        Assert.Equal(1, Player.WorldIndex);

        static bool Shows(WorldUIView view, string part) =>
            view.Transform.FindDeep(part)!.SceneObject.ActiveInHierarchy;
    }

    [Fact]
    public void QuittingBeforeThePrizePopupDoesNotPayForAWorldThatIsStillToBeWon()
    {
        int gems = Player.Gem;

        Board.SuccessConditionMet();
        // Half the delay leaves the win declared but its popup not yet shown, so the restart must
        // find the same world and the same gems.
        Game.Run(Board.GameConfig.bossDefeatedMenuDelay / 2);
        Game.Restart();
        Game.Settle();

        Assert.Equal((0, gems), (Player.WorldIndex, Player.Gem));
    }

    [Fact]
    public void EachWorldOpensWithItsOwnMusicAlsoAfterARestart()
    {
        // Looks up Player.World at each call, so after the win it asks for the second world's
        // opening clip and not the first's.
        bool PlaysTheWorldsOpening() =>
            Scene
                .FindAll<SoundSource>()
                .Any(source => source.IsPlaying && source.Clip == Player.World.soundtrack.Value.startClip);
        var first = Board.backgroundMusicPlayer.startClip;

        Board.SuccessConditionMet();
        Game.Settle();
        Assert.True(PlaysTheWorldsOpening());
        Assert.NotEqual(first.Length, Board.backgroundMusicPlayer.startClip.Length);

        Game.Restart();
        Game.WaitForBoard();
        Assert.True(PlaysTheWorldsOpening());
    }
}
