/*
 * Checks fights on battle, elite and boss squares by playing them: a test sets up a square, forces
 * an outcome through health or stats, runs game time and reads the player, the menus and the
 * scene. Game.LandOn brings the hero onto the square at index 2, so a fight or an offer follows,
 * while Game.PutTile only places a square and leaves the walk to the test. The tests on where
 * figures stand compare the rectangles FigureRoom gives for the board camera's view, and some
 * share AssertStandsClear.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BattleTileTests : BoardTest
{
    [Fact]
    public void AWinPaysTokensAndPrizesAndPutsEveryoneBack()
    {
        // Read before the landing, because the fight changes both.
        var (tokens, scale) = (Player.Token, Player.EnemyStatScale);
        var tile = Game.LandOn("battle").Require<BattleTileBehaviour>();
        // With a chance of 1 each hit on the enemy pays a token, so the tokens won can be checked
        // against the hits counted below.
        tile.hitPerkCountChance = 1;
        int hits = 0;
        tile.enemy.OnHitEvent.Add(_ => hits++);
        Game.Run(1);
        Assert.Contains(CameraSwitcher.First!.Live, new[] { tile.virtualCamera1, tile.virtualCamera2 });
        Assert.NotNull(tile.enemy.FindInChildren<HealthView>());

        Game.Settle();

        Assert.Equal((tokens + hits, true), (Player.Token, tile.enemy.Alive));
        Assert.True(Player.Gold > 0);
        // The win raises the scale by 2/15 and 1/30, together 1/6 or about 0.167.
        Assert.Equal(scale + (2f / 15) + (1f / 30), Player.EnemyStatScale, 0.001f);
        Assert.Equal(0, Vector3.Distance(Board.GetTilePosition(2), Hero.Transform.Position), 0.01f);
        Assert.Null(tile.enemy.FindInChildren<HealthView>());

        // Risen while the hero still stands on its square, the enemy shows once the hero has walked on.
        Assert.False(tile.enemy.SceneObject.ActiveSelf);
        Hero.Transform.Position = Board.GetTilePosition(3);
        Game.Run(0.1f);
        Assert.True(tile.enemy.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A label is started by hand during the walk to stand for one still playing when the fight
    /// begins. It must be gone 0.3 seconds into the combat, and the next label to show must find a
    /// fight camera live.
    /// </summary>
    [Fact]
    public void TheWalksLabelsLeaveTheStageBeforeTheFightAndTheFightsOwnShowOnIt()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        // Counts anew at each call, as the waits below need; a label that exists but is not
        // playing does not count.
        int Showing() => labels.FindAllInChildren<LabelEffect>().Count(label => label.animation.IsPlaying);
        var tile = Game.PutTile("battle", 2).Require<BattleTileBehaviour>();
        tile.hitPerkCountChance = 1;
        Game.Roll(2);
        // As the start square names its lap prize on the way.
        labels.PlayEffect(new LabelEffectParameters("60 Gold"));

        Game.RunUntil(() => tile.enemy.InCombat);
        Game.Run(0.3f);
        Assert.Equal(0, Showing());
        Game.RunUntil(() => Showing() > 0);
        Assert.Contains(CameraSwitcher.First!.Live, new[] { tile.virtualCamera1, tile.virtualCamera2 });
    }

    /// <summary>
    /// Both times run from the moment combat ends, not one after the other: the enemy is alive
    /// again at 0.5 seconds and the gold arrives at 2, each within 0.1.
    /// </summary>
    [Fact]
    public void AfterAWinTheEnemyRisesInHalfASecondAndThePrizesComeAfterTwo()
    {
        var enemy = Game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        Game.RunUntil(() => !enemy.InCombat);
        var (ended, gold) = (Clock.Time, Player.Gold);

        Game.RunUntil(() => enemy.Alive);
        Assert.Equal(0.5f, Clock.Time - ended, 0.1f);
        Game.RunUntil(() => Player.Gold > gold);
        Assert.Equal(2, Clock.Time - ended, 0.1f);
    }

    /// <summary>
    /// Waits for the gold first and for its label second, since the camera must have finished its
    /// blend by the time the label shows.
    /// </summary>
    [Fact]
    public void APrizesLabelsComeOnceTheCameraIsBackAndKeepClearOfTheFigures()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        int gold = Player.Gold;
        var enemy = Game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        Game.RunUntil(() => !enemy.InCombat);
        // Measures the pills now playing each time it is called, so the check after the extra 0.4
        // seconds uses their positions at that time.
        var pills = () =>
            labels
                .FindAllInChildren<LabelEffect>()
                .Where(label => label.animation.IsPlaying)
                .Select(label => ((RectNode)label.Transform.FindDeep("Pill")!).ScreenRect())
                .ToList();
        Game.RunUntil(() => Player.Gold > gold);
        Game.RunUntil(() => pills().Count > 0);
        Assert.False(CameraSwitcher.First!.IsBlending);

        Game.Run(0.4f);
        var figures = labels.keepClearOf!();
        Assert.NotEmpty(figures);
        foreach (var pill in pills())
            Assert.DoesNotContain(figures, figure => figure.Overlaps(pill));
    }

    /// <summary>
    /// Setting the hero's health to 0 right after the landing forces the loss. The enemy's 7 points
    /// must survive the revive, which shows that the same fight goes on, and gold comes only with
    /// the win that follows.
    /// </summary>
    [Fact]
    public void ALostFightPaysNoPrizeAndResumesAgainstTheWoundedEnemy()
    {
        var enemy = Game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        enemy.HP = 7;
        Hero.HP = 0;

        Game.Tap("Revive");
        Game.RunUntil(() => enemy.InCombat);

        Assert.Equal((7, 0), (enemy.HP, Player.Gold));
        Game.Settle();
        Assert.True(Player.Gold > 0);
    }

    /// <summary>
    /// Two chests are owned beforehand, so that opening them competes with the revive popup. The
    /// test passes when the game steps and settles without throwing.
    /// </summary>
    [Fact]
    public void AReviveTappedTwiceResumesTheFightAndTheOwnedChestOpensOnlyOnceItsPopupHasClosed()
    {
        var owned = new OwnedChests(Game.Context);
        owned.Add(owned[1], 1);
        owned.Add(owned[2], 1);
        var enemy = Game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        enemy.HP = 7;
        Hero.HP = 0;

        var button = Board.MainMenu.revivePopup.button;
        Game.RunUntil(() => !Game.ConfirmPopup() && Game.CanTap(button), 60);
        var node = button.RectNode;
        var point = node.LocalToScreen(node.Rect.Center);
        // Both taps are posted before the game steps again, so the second one is already waiting
        // when the first is handled. Game.Tap is not used here, as the button may be gone for a
        // second call.
        for (int tap = 0; tap < 2; tap++)
        {
            Input.Post(InputEvent.PointerDown(point));
            Input.Post(InputEvent.PointerUp(point));
        }
        Game.Step();
        Game.Settle();
    }

    /// <summary>
    /// The roll of 5 would pass the boss on square 2, but the walk stops there for the offer. At 10
    /// health the first Fight only brings up the warning and the second starts the combat, with
    /// both sides at full health.
    /// </summary>
    [Fact]
    public void AnUnreadyPlayerTakesTwoYesesAndAWinCompletesTheWorld()
    {
        var boss = Game.PutTile("boss", 2).Require<BossTileBehaviour>().enemy;
        Hero.HP = 10;
        Game.Roll(5);

        Game.Tap("Fight");
        Assert.True(Game.IsShown("Warning"));
        Game.Tap("Fight");
        Game.RunUntil(() => boss.InCombat);
        Assert.Equal((2, 1, 1, "Boss"), (Player.CurrentTileIndex, Hero.HPRatio, boss.HPRatio, boss.CharacterTag));

        boss.HP = 0;
        Game.Settle();
        Assert.Equal(1, Player.WorldIndex);
    }

    /// <summary>
    /// A building whose stage equals its number of stages has nothing left to build. With all of
    /// them there the advice is gear only; at stage 0 it also names building.
    /// </summary>
    [Theory]
    [InlineData(false, BossWarningAdvice.BuildOrGear)]
    [InlineData(true, BossWarningAdvice.GearOnly)]
    public void TheWarningSendsAPlayerToTheTownOnlyWhileThereIsSomethingToBuild(bool built, string advice)
    {
        Game.PutTile("boss", 2);
        var town = UpgradeModel.Get(Game.Context);
        foreach (var building in UpgradeConfiguration.GetConfigurationFromContext(Game.Context).buildingUpgrades)
            town.SetUpgradeStageIndex(building, built ? building.stages.Length : 0);
        Hero.HP = 10;
        Game.Roll(5);

        Game.Tap("Fight");

        Assert.Equal(advice, Game.Find("Warning").FindInChildren<BossWarningAdvice>()!.advice.Text);
    }

    /// <summary>
    /// Separates what the player owns from what the counter shows. The 500 gold is paid while the
    /// popup is open, yet the counter reads 0 until particles have flown to it after the claim.
    /// </summary>
    [Fact]
    public void TheWorldsPrizesWaitBehindItsPopupAndFlyToTheCountersOnClaim()
    {
        var boss = Game.PutTile("boss", 2).Require<BossTileBehaviour>().enemy;
        var counter = Board.MainMenu.itemParticleConfigs.Find(config => config.ItemPath == Items.Gold)!.itemView!;
        int keys = Player.Key;
        Game.Roll(5);
        Game.Tap("Fight");
        Game.Tap("Fight");
        Game.RunUntil(() => boss.InCombat);
        boss.HP = 0;

        Game.RunUntil(() => Game.CanTap("Claim"), 20);
        Game.Run(1);
        Assert.Equal((500, "0"), (Player.Gold, counter.valueText.Text));
        // What the boss itself pays stands among them: the keys it paid were shown nowhere.
        var shown = Board
            .MenuConfig.worldCompleteMenuReference.GetMenuSafe(Game.Context.MenuManager)
            .perkViewCollection;
        // The player gains three keys, and the popup lists four prizes.
        Assert.Equal((keys + 3, 4), (Player.Key, shown.Count));
        Game.Tap("Claim");
        // Long enough for particles to be in flight and too short for the counter to have changed.
        Game.Run(0.2f);
        Assert.Equal("0", counter.valueText.Text);
        Assert.True(Board.MainMenu.FindAllInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount) > 0);
        Game.RunUntil(() => counter.valueText.Text != "0", 3);
    }

    /// <summary>
    /// With an empty building list the boss must neither count as beatable by the player nor lose
    /// health.
    /// </summary>
    [Fact]
    public void ABossKeepsItsWholeHealthInAGameWithoutBuildings()
    {
        var boss = Game.PutTile("boss", 2).Require<BossTileBehaviour>();
        UpgradeConfiguration.GetConfigurationFromContext(Game.Context).buildingUpgrades = [];

        Assert.False(boss.WouldFallToPlayer());
        Assert.Equal(1, boss.enemy.HPRatio);
    }

    /// <summary>
    /// Declining puts the walk on hold at the boss and raises the enemies' scale. Settling then
    /// lets the rest of the roll play out, so the hero ends on square 5.
    /// </summary>
    [Fact]
    public void DecliningTheBossHoldsTheWalkAndStrengthensEnemies()
    {
        Game.PutTile("boss", 2);
        float scale = Player.EnemyStatScale;
        Game.Roll(5);

        Game.Tap("Not yet");
        Game.RunUntil(() => Board.OnHold);
        Assert.True(Player.EnemyStatScale > scale);
        Game.Settle();

        Assert.Equal(5, Player.LastStoppedTileIndex);
    }

    /// <summary>
    /// Follows one elite through a lost try, a win and a restart. The lost try counts as 1/3 and
    /// leaves the enemy its 5 health; after the win square 2 holds a chest, and it must stay one.
    /// </summary>
    [Fact]
    public void AnEliteCountsTriesAndOnceBeatenLeavesAChestForGood()
    {
        var elite = Game.LandOn("elite").Require<EliteBattleTileBehaviour>();
        var offer = Board.MenuConfig.eliteFightOfferPopupReference.GetMenuSafe(Game.Context.MenuManager);
        Assert.Equal("0/3", offer.tryCountText.Text);
        Game.Tap("Fight");
        elite.enemy.HP = 5;
        Hero.HP = 0;

        Game.Tap("Revive");
        Game.Tap("Try again");
        Assert.Equal(("1/3", 5), (offer.tryCountText.Text, elite.enemy.HP));
        Game.Tap("Claim");
        Game.Settle();
        Assert.NotNull(GameEventManager.Get(Game.Context).Running<PotionRainGameEvent>());

        Game.PlayTurn(3);
        Assert.True(Board.GetTile(2).HasIdentifier("chest_tile"));
        Game.Restart();
        Game.Settle();
        // Writes the elite back into the saved layout. Putting another square rebuilds the board
        // from it, so the chest can only return if the win itself is remembered.
        Player.World.levelLayout.layout[2] = GameContent.Current.Tiles.Template("elite");
        Game.PutTile("plain", 1);
        Assert.True(Board.GetTile(2).HasIdentifier("chest_tile"));
    }

    /// <summary>
    /// The enemy must still be there when Claim can be tapped, and be gone within 2 seconds of the
    /// tap with its effect active.
    /// </summary>
    [Fact]
    public void ABeatenEliteLeavesTheBoardOnceItsRewardsAreClaimed()
    {
        var elite = Game.LandOn("elite").Require<EliteBattleTileBehaviour>();
        Game.Tap("Fight");
        elite.enemy.HP = 1;
        Game.RunUntil(() => Game.CanTap("Claim"));
        Assert.True(elite.enemy.SceneObject.ActiveInHierarchy, "It was gone before its rewards showed.");

        // Lying on, it lay across the path with the next square's coin drawn through it until the hero walked on.
        Game.Tap("Claim");
        Game.RunUntil(() => !elite.enemy.SceneObject.ActiveInHierarchy, 2);
        Assert.True(elite.beatenEffect!.IsActive, "It went without a puff.");
    }

    [Fact]
    public void TheBossOnItsFarCornerStandsOnTheTurfDrawnClearOfTheHeroAndInTheFrame()
    {
        // Its staff reaches wide, and past its corner lies the sea.
        var away = BoardCamera.Rotation * Vector3.Forward;
        var tiles = Board.WorldView.velmoraMap.tiles;
        // The far corner is the square furthest along the camera's forward direction, which is the
        // one with the largest dot product.
        int corner = Array.IndexOf(tiles, tiles.MaxBy(tile => Vector3.Dot(tile.Transform.Position, away)));
        var boss = Game.PutTile("boss", corner).Require<BossTileBehaviour>().enemy;
        // Puts the hero on the boss's own spot, so the boss has to step aside where there is least
        // room.
        Hero.Transform.Position = boss.Transform.Position;
        Game.Run(3);

        AssertStandsClear(boss, "The boss");
        var frame = new Rect(Vector2.Zero, Camera.Main!.PixelSize);
        var seen = boss.SeenBy(Camera.Main)!.Value;
        Assert.True(frame.Contains(seen.Min) && frame.Contains(seen.Max), $"The boss is seen at {seen} in {frame}.");
    }

    /// <summary>
    /// Catches the hero on the last stretch, less than half a unit from square 3 on the ground
    /// plane and before combat. The enemy must be clear of him by then.
    /// </summary>
    [Fact]
    public void AnEnemyStepsAsideBeforeTheHeroGetsToItsSquareNotAsHeGetsThere()
    {
        var enemy = Game.PutTile("battle", 3).Require<BattleTileBehaviour>().enemy;
        var square = Board.GetTilePosition(3);
        Game.Roll(3);
        Game.RunUntil(() => Player.CurrentTileIndex == 2);
        Game.RunUntil(() => (Hero.Transform.Position - square).XZ.Length() < 0.5f);

        Assert.False(enemy.InCombat);
        AssertStandsClear(enemy, "The enemy the hero walks to");
    }

    /// <summary>
    /// Only the GiveWay child moves aside, while the enemy's own transform stays on the square. The
    /// distance between the two is therefore how far it has stepped, and it must return to 0 once
    /// the hero is on square 9.
    /// </summary>
    [Fact]
    public void AnEnemyThatSteppedAsideGoesHomeOnceTheHeroHasWalkedOn()
    {
        Game.ClearBoard();
        var enemy = Game.PutTile("battle", 3).Require<BattleTileBehaviour>().enemy;
        var figure = enemy.FindInChildren<GiveWay>()!.Transform;
        Hero.Transform.Position = Board.GetTilePosition(3);
        Game.Run(1);
        Assert.True((figure.Position - enemy.Transform.Position).Length() > 0.3f, "The enemy never stepped aside.");

        Hero.Transform.Position = Board.GetTilePosition(9);
        Game.Run(1.5f);
        Assert.Equal(0, (figure.Position - enemy.Transform.Position).Length(), 0.01f);
    }

    /// <summary>
    /// The lottery stands once before the enemy's square and once after it, so stepping to one
    /// fixed side would not pass both rows.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(6, 5)]
    public void AnEnemyStepsClearOfTheLotteryBoxAndTicketOnTheSquareBeside(int lottery, int battle)
    {
        Game.ClearBoard();
        Game.PutTile("lottery", lottery);
        var enemy = Game.PutTile("battle", battle).Require<BattleTileBehaviour>().enemy;
        Game.Run(2);

        var view = BoardCamera.Rotation;
        var figure = enemy.FindInChildren<GiveWay>()!;
        var props = Board
            .GetTile(lottery)
            .FindAllInChildren<StandingFigure>()
            .Select(prop => FigureRoom.Seen(prop.FindAllInChildren<Renderer>(), view)!.Value)
            .ToList();
        var own = FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view)!.Value;
        // Takes the step aside back out of the drawn rectangle, giving where the enemy would
        // appear at home. That place must overlap the props, or being clear of them would prove
        // nothing.
        var home = FigureRoom.Moved(own, -FigureRoom.Shift(figure.Transform.Position - enemy.Transform.Position, view));
        Assert.Equal(2, props.Count);
        Assert.False(FigureRoom.Clear(home, props), "At home the enemy stands clear of the lottery already.");
        Assert.True(
            FigureRoom.Clear(own, props),
            $"The enemy is drawn at {own}, into the lottery's {string.Join(", ", props)}."
        );
    }

    /// <summary>
    /// The padlock is on the square two ahead of the hero. From square 0 that is square 2, right
    /// beside the enemy on 3.
    /// </summary>
    [Fact]
    public void AnEnemyStepsClearOfThePadlockOnTheChainedSquareBeside()
    {
        Game.ClearBoard();
        var enemy = Game.PutTile("battle", 3).Require<BattleTileBehaviour>().enemy;
        var chained = Board.GetTile(Player.CurrentTileIndex + 2);
        chained.ApplyChain(3, isGameEvent: true);
        Game.Run(2);

        var view = BoardCamera.Rotation;
        var figure = enemy.FindInChildren<GiveWay>()!;
        var padlock = FigureRoom.Seen(chained.chainLockObject!.FindAllInChildren<Renderer>(), view)!.Value;
        var own = FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var home = FigureRoom.Moved(own, -FigureRoom.Shift(figure.Transform.Position - enemy.Transform.Position, view));
        Assert.False(FigureRoom.Clear(home, [padlock]), "At home the enemy stands clear of the padlock already.");
        Assert.True(FigureRoom.Clear(own, [padlock]), $"The enemy is drawn at {own}, into the padlock at {padlock}.");
    }

    /// <summary>
    /// The elite stands before the boss in one row and after him in the other. Both figures may
    /// move, so the check that they would collide at home takes each one's step back out.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    public void AnEliteBesideTheBossStepsClearOfItOnEitherSide(int elite, int boss)
    {
        Game.ClearBoard();
        Game.PutTile("boss", boss);
        Game.PutTile("elite", elite);
        // Each square is built anew as another is put.
        var big = Board.GetTile(boss).FindInChildren<GiveWay>()!;
        var small = Board.GetTile(elite).FindInChildren<GiveWay>()!;
        Game.Run(2);

        var view = BoardCamera.Rotation;
        var bossSeen = FigureRoom.Seen(big.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var eliteSeen = FigureRoom.Seen(small.FindAllInChildren<SlotRenderer>(), view)!.Value;
        // Shifts a figure's rectangle back by the distance between the figure and its enemy's
        // transform, as seen in the view.
        Rect Home(Rect seen, GiveWay figure) =>
            FigureRoom.Moved(
                seen,
                -FigureRoom.Shift(figure.Transform.Position - figure.enemy.Transform.Position, view)
            );
        Assert.False(
            FigureRoom.Clear(Home(eliteSeen, small), [Home(bossSeen, big)]),
            "At home the two stand clear of each other already."
        );
        Assert.True(
            FigureRoom.Clear(eliteSeen, [bossSeen]),
            $"The elite is drawn at {eliteSeen}, into the boss at {bossSeen}."
        );
    }

    /// <summary>
    /// Checks that the enemy's figure is drawn apart from the hero and has not stepped too far out.
    /// Depth is negative outside the path: at -1 the figure is 1 unit out and passes, at -1.5 it
    /// fails.
    /// </summary>
    private void AssertStandsClear(VelmoraCharacter enemy, string what)
    {
        var figure = enemy.FindInChildren<GiveWay>()!;
        var view = BoardCamera.Rotation;
        var own = FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var hero = FigureRoom.Seen(Hero.FindAllInChildren<SlotRenderer>(), view)!.Value;
        Assert.True(FigureRoom.Clear(own, [hero]), $"{what} is drawn at {own}, into the hero at {hero}.");
        float depth = Scene.Find<IslandGround>()!.shape.Depth(figure.Transform.Position.XZ);
        Assert.True(depth > -1.2f, $"{what} stands {-depth} outside the path, past the turf.");
    }

    /// <summary>
    /// Starts with two tries used and a chest just granted. Settling has to get through both the
    /// escape and the chest, and the escape must reset the tries to 0.
    /// </summary>
    [Fact]
    public void EscapingAnEliteWithAChestInHandLeavesTheBoardPlayable()
    {
        var elite = Game.LandOn("elite").Require<EliteBattleTileBehaviour>();
        elite.TryCount = 2;
        Perks.Parse("Chest1").ApplyPerk(Board.Player, true, "", "");

        Game.Tap("Escape");
        Game.Settle();

        Assert.Equal(0, elite.TryCount);
    }

    /// <summary>
    /// Strong heroes fight on all three kinds of square, while a hero with 1 attack skips the elite
    /// and the boss. The boss rows roll 4 from the start, past square 2, so they also cover a fight
    /// met on the way.
    /// </summary>
    [Theory]
    [InlineData("battle", 2, 1000, true)]
    [InlineData("elite", 2, 1000, true)]
    [InlineData("elite", 2, 1, false)]
    [InlineData("boss", 4, 1000, true)]
    [InlineData("boss", 4, 1, false)]
    public void ASimulatedTurnNeedsNoMenuAndNoFrame(string kind, int roll, float attack, bool fights)
    {
        Game.PutTile(kind, 2);
        var fought = Record<CombatEndEvent>();
        Hero.RunTimeStatManager.baseStats.Set(StatType.ATK, attack);
        // Comes after the new base attack, so the hero's stats are updated with it, and before the
        // health is set to the 50 checked below.
        VelmoraCharacter.UpdateStats(Hero);
        Hero.HP = 50;
        (Board.Simulating, Board.SimulationBattleTimeScale) = (true, 1);

        // The turn must be complete as soon as the call returns, since no frame is run to finish
        // it.
        Assert.True(Board.Advance(roll).IsCompleted);

        // A fight means exactly one recorded combat end, won by the player. Where none is
        // expected, the untouched 50 health on the next line also rules out a lost one.
        Assert.Equal(fights, fought is [{ DidPlayerWon: true }]);
        Assert.True(fights || Hero.HP == 50);
        Assert.Same(Board.MainMenu, Game.Context.MenuManager.TopMenu);
    }

    /// <summary>
    /// Distinct leaves one entry only if the fighters share the same template. Critical and healing
    /// numbers are shared by the hero, enemies and pets alike, while plain attack numbers need only
    /// agree among enemies and among pets.
    /// </summary>
    [Fact]
    public void EveryFighterShowsANumberOfOneLookFromOneTemplate()
    {
        // Idle copies of a floating number serve only its own template.
        VelmoraCharacter[] enemies =
        [
            .. new[] { "battle", "elite", "boss" }.Select(kind =>
                GameContent.Current.Tiles.Template(kind).Require<BattleTileBehaviour>().enemy
            ),
        ];
        var pets = PetModel
            .Get(Game.Context)
            .PetSet.items.Select(pair => pair.Value.GetComponentFromContent<PetCharacter>(0)!);
        VelmoraCharacter[] fighters = [Hero, .. enemies, .. pets];

        Assert.Single(fighters.Select(fighter => fighter.critAttackDamageNumber).Distinct());
        Assert.Single(fighters.Select(fighter => fighter.healDamageNumber).Distinct());
        Assert.Single(enemies.Select(enemy => enemy.attackDamageNumber).Distinct());
        Assert.Single(pets.Select(pet => pet.attackDamageNumber).Distinct());
    }
}
