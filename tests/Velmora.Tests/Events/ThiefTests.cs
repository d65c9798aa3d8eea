/*
 * Follows a thief from the card "Stop Thief" to the end of the fight: the run ahead of the hero, a
 * roll on each turn, saving, the loot paid as health falls, and what happens when either side
 * loses or time runs out. Some cases also measure on screen that thief, hero, enemy and notice
 * keep clear of each other. Cases that need a fight call Catch, which arranges the meeting and
 * returns shortly after it begins. Settings in Config are changed before the thief is brought in.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class ThiefTests : EventTest
{
    private ThiefManager Thieves => ThiefManager.Get(Game.Context);
    private GameConfiguration.ThiefConfiguration Config => Board.GameConfig.thiefConfig;

    [Fact]
    public void AThiefAppearsAheadRunsOffRollsEachTurnAndIsSaved()
    {
        Walk(10);
        // The upper end is left out, so the run is 20 tiles: the hero stands on 10, the thief
        // appears on 11 and ends on 31.
        Config.startMoveAmountRange = new(20, 21);
        Game.TakeCard("Stop Thief");
        var thief = Assert.Single(Thieves.GetActiveThieves());
        Game.Run(0.9f);
        Assert.Equal((11, true), (thief.currentTileIndex, Board.IsBusy));
        Game.Settle();
        Assert.Equal(31, thief.currentTileIndex);

        Walk(2);
        Game.Run(2);
        int rolled = Assert.Single(thief.diceRolls);
        Assert.Equal($"The thief rolled {rolled}!", Board.MainMenu.thiefInfoPanel.thiefRolledText.Text);

        Restart();
        var restored = Assert.Single(Thieves.GetActiveThieves());
        // The roll has been added to the saved place: from 31, a roll of 4 would put the thief
        // back on 35.
        Assert.Equal(Board.GetTilePosition(31 + rolled), restored.Character!.Transform.Position);
        Assert.True(restored.Character.jumpDuration < Hero.jumpDuration);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(17)]
    public void AThiefAppearsAheadOfTheHeroWithItsCartDrawnClearOfHim(int start)
    {
        Walk(start);
        Game.TakeCard("Stop Thief");
        var thief = Assert.Single(Thieves.GetActiveThieves()).Character!;
        Game.Run(0.9f);

        // Both figures are measured as the walk camera sees them, since figures on separate
        // squares can still overlap in the picture.
        var view = Board.CamManager.virtualCameras[CameraController.WalkCamera].Transform.Rotation;
        var cart = FigureRoom.Seen(thief.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var hero = FigureRoom.Seen(Hero.FindAllInChildren<SlotRenderer>(), view)!.Value;
        Assert.True(FigureRoom.Clear(cart, [hero]), $"The thief is drawn at {cart}, into the hero at {hero}.");
        // It stands on its way ahead, no further than the next square.
        var (square, next) = (Board.GetTilePosition(start + 1), Board.GetTilePosition(start + 2));
        var at = thief.Transform.Position;
        // The two distances add up to the gap between the squares only for a point on the line
        // between them. With squares 2 apart, a thief 0.5 along gives 0.5 + 1.5 = 2; beside the
        // line or past its end the sum is larger.
        Assert.InRange(
            Vector3.Distance(square, at) + Vector3.Distance(at, next),
            0,
            Vector3.Distance(square, next) + 0.01f
        );
    }

    [Theory]
    [InlineData(4)] // on the near side, as the tour's run ends
    [InlineData(11)] // up the far side, where the enemy stands behind the cart
    public void AnEnemyOnTheSquareWhereAThiefsRunEndsStepsClearOfItsCart(int end)
    {
        var enemy = Game.PutTile("battle", end).Require<BattleTileBehaviour>().enemy;
        // The hero is on tile 0, so the thief appears on 1 and runs end - 1 tiles: for 4, that is
        // 1 + 3 = 4, the enemy's square.
        Config.startMoveAmountRange = new(end - 1, end);
        Game.TakeCard("Stop Thief");
        Game.Settle();
        Game.Run(1.5f);

        var thief = Assert.Single(Thieves.GetActiveThieves());
        Assert.Equal(end, thief.currentTileIndex);
        var view = BoardCamera.Rotation;
        var cart = FigureRoom.Seen(thief.Character!.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var figure = FigureRoom.Seen(enemy.FindAllInChildren<SlotRenderer>(), view)!.Value;
        Assert.True(FigureRoom.Clear(figure, [cart]), $"The enemy is drawn at {figure}, into the thief at {cart}.");
    }

    [Theory]
    [InlineData(2)] // the path runs along the near side, under the notice's low place
    [InlineData(10)] // the path runs up the far side, under its high place
    public void TheNoticeOfAThiefsRollLeavesTheNumbersOfTheHerosPathInView(int start)
    {
        Walk(start);
        Game.TakeCard("Stop Thief");
        Game.Settle();

        Game.Roll(12);
        // The waits add up, so the notice is checked 1 second and then 1.5 seconds after the roll.
        foreach (float seconds in new[] { 1, 0.5f })
        {
            Game.Run(seconds);
            var notice = Board.MainMenu.thiefInfoPanel.RectNode.ScreenRect();
            // Gathers the labels now shown, as rectangles on the screen; OfType drops those for
            // which the camera gives none.
            var numbers = Enumerable
                .Range(0, Board.TileCount)
                .Select(index => Board.GetTile(index).label)
                .Where(label => label.SceneObject.ActiveInHierarchy)
                .Select(label => Camera.Main!.ScreenRect(label.Bounds))
                .OfType<Rect>()
                .ToList();
            // Without this, an empty list would pass the overlap check and prove nothing.
            Assert.NotEmpty(numbers);
            Assert.DoesNotContain(numbers, number => number.Overlaps(notice));
            // Nor does the hero's sum stand beside it, to be read as the thief's.
            Assert.Equal(0, Board.MainMenu.diceAnimation.Require<UIGroup>().Alpha);
        }
    }

    [Fact]
    public void AThiefSavedWithARewardSetTheGameLacksComesBackWithOneItHas()
    {
        Walk(10);
        Game.TakeCard("Stop Thief");
        Game.Settle();
        // An index far outside the reward sets. It is planted before a further walk, and the
        // warning after the restart, which names it, shows that it was saved and then replaced on
        // loading.
        Assert.Single(Thieves.GetActiveThieves()).randomRewardIndex = 536870912;
        Walk(2);
        Game.Settle();

        Restart();
        var restored = Assert.Single(Thieves.GetActiveThieves());
        Assert.InRange(restored.randomRewardIndex, 0, Config.rewardSets.Length - 1);
        Assert.NotEmpty(restored.Rewards);
        Assert.Contains(Game.Warnings, warning => warning.Contains("carries reward set 536870912"));
    }

    [Fact]
    public void OneBlowPaysAllTheLootScaledAfreshEachTime()
    {
        Player.World.goldMultiplier = 2;
        // At a multiplier of 2, the loot is worth (100 + 10 + 1) * 2 = 222. Two fights must give
        // 444; scaling that built up on the same rewards would make the second one pay more.
        Config.rewardSets = [new([Content.Perks.Gold(100), Content.Perks.Gold(10), Content.Perks.Gold(1)])];
        for (int fight = 1; fight <= 2; fight++)
        {
            var thief = Catch();
            // A drop straight to zero passes all the rewards' positions at once, so the three must
            // be paid together.
            thief.Character!.HP = 0;
            Game.Settle();

            Assert.Equal(fight * 222, Player.Gold);
            Assert.Equal(0, Thieves.GetActiveThiefCount());
            Assert.False(thief.Character.IsAlive());
        }
    }

    [Fact]
    public void AThiefWhoOutlastsTheClockRunsOffAndKeepsWhatWasNotReached()
    {
        Config.rewardSets = [new([Content.Perks.Gold(100), Content.Perks.Gold(10), Content.Perks.Gold(1)])];
        (Config.fightDuration, Config.thiefTemplate.baseDEF) = (2, 1000);
        // The high defence keeps the hero's blows from disturbing the health that the case sets by
        // hand.
        var thief = Catch();
        // Rewards are paid from the end of the list as health falls. At 0.75 of full health only
        // the 1 is reached; 0.75 * 0.2 = 0.15 reaches the 10 as well, which makes 11.
        thief.Character!.HP *= 0.75f;
        Assert.Equal(1, Player.Gold);
        thief.Character.HP *= 0.2f;
        Assert.Equal(11, Player.Gold);

        int caughtAt = thief.currentTileIndex;
        // Leaves 0.1 seconds over the fight's two. The board must still be on hold 1.9 seconds
        // after the fight has ended.
        Game.RunUntil(() => !Hero.InCombat, 2.1f);
        Game.Run(1.9f);
        Assert.True(Board.OnHold);
        Game.Settle();
        Assert.Equal(111, Player.Gold);
        Assert.True(thief.currentTileIndex > caughtAt);

        // What another thief's fight leaves unpaid is not owed by this one, who has been stripped.
        var fresh = Config.thiefTemplate.Instantiate(Board.Player.Transform);
        fresh.Initialize(Game.Context);
        VelmoraCharacter.InitializeStats(fresh, 1);
        var menu = Board.MenuConfig.thiefMenuReference.GetInstance(Game.Context.MenuManager)!;
        // The order matters: the menu is first prepared for a fresh thief, who owes all the loot,
        // and then for the one already fought. Halving the latter's health and asking for payment
        // must add nothing to the 111 gold.
        menu.Prepare(Board.Player, 2, fresh, thief.Rewards);
        menu.Prepare(Board.Player, 2, thief.Character, thief.Rewards);
        thief.Character.HP /= 2;
        menu.PayReachedRewards();
        Assert.Equal(111, Player.Gold);
    }

    [Fact]
    public void ThePictureOfAThiefsFightHoldsBothFightersWhole()
    {
        var thief = Catch();
        Game.Run(0.6f);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var fighter in (VelmoraCharacter[])[Hero, thief.Character!])
        {
            // NotNull fails if the camera sees nothing of the fighter; otherwise the whole
            // rectangle must lie within the screen's edges.
            var seen = Assert.NotNull(fighter.SeenBy(Camera.Main!));
            Assert.True(
                seen.X >= 0 && seen.XMax <= screen.XMax && seen.Y >= 0 && seen.YMax <= screen.YMax,
                $"{fighter.Name} is drawn at {seen} on a screen of {screen.Size}."
            );
        }
    }

    [Fact]
    public void AFightLeavesALockedTileLocked()
    {
        // Tile 3 is where the hero stops to fight, since Catch puts the thief on 4. Locked in
        // earnest and not just in looks, it must come out of the fight both locked and hidden.
        var tile = Game.PutTile("gold", 3);
        tile.LockTileBehaviour(onlyVisually: false);

        Catch().Character!.HP = 0;
        Game.Settle();

        Assert.False(tile.IsUnlocked || IsShown(tile));
    }

    [Fact]
    public void AHeroWhoFallsToAThiefStopsThereAndCanRollOnAfterARevive()
    {
        var thief = Catch();
        Hero.HP = 0;
        // The fall ends the walk where the fight took place, on tile 3, although five steps had
        // been asked for.
        Game.RunUntil(() => !Board.IsBusy);
        Assert.Equal(3, Player.LastStoppedTileIndex);

        Board.OnReviveRequested();
        Game.Settle();
        Walk(2);
        // The thief has kept its place on 4, just ahead of the revived hero.
        Assert.Equal(4, thief.currentTileIndex);
    }

    /// <summary>
    /// Both ends of the range 3 to 6 can be rolled. A past 6 leaves only the 3, a past 2 only 5 and
    /// 6; a hundred draws must yield exactly these values.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 3 })]
    [InlineData(2, new[] { 5, 6 })]
    public void TheBalancingRollLeansAgainstPastRolls(int pastRoll, int[] possible) =>
        Assert.Equal(
            possible,
            Enumerable.Range(0, 100).Select(_ => ThiefDice.BalancingRoll(new(3, 6), [pastRoll])).Distinct().Order()
        );

    /// <summary>Walks up to a thief who stands four tiles ahead, and returns as their fight begins.</summary>
    private ThiefManager.ThiefData Catch()
    {
        Game.TakeCard("Stop Thief");
        Game.Settle();
        var thief = Assert.Single(Thieves.GetActiveThieves());

        // The hero waits until the thief has made its own move and been put back.
        Board.GameConfig.characterMoveDelayAfterDiceRoll = 3;
        // Not awaited, because the walk moves on only as the calls below run the game. The five
        // steps reach beyond the thief's square, so the hero cannot stop short of the fight.
        Board.Advance(5).Forget();
        Game.RunUntil(() => thief.currentTileIndex == thief.destinationTileIndex);
        // Index and position are set together: the index decides where the hero meets the thief,
        // the position where it is drawn.
        thief.currentTileIndex = Player.CurrentTileIndex + 4;
        thief.Character!.Transform.Position = Board.GetTilePosition(thief.currentTileIndex);

        Game.RunUntil(() => Hero.InCombat);
        // The hero stops one tile short of the thief. Height is left out of the gap, which must be
        // twice FightOffset.
        Assert.Equal(thief.currentTileIndex - 1, Player.CurrentTileIndex);
        var apart = (thief.Character.Transform.Position - Hero.Transform.Position).WithY(0);
        Assert.Equal(2 * ThiefManager.FightOffset, apart.Length(), 0.01f);
        // Callers get the thief one second into the fight, which counts against the fight's
        // duration.
        Game.Run(1);
        return thief;
    }
}
