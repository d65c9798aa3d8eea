/*
 * Plays world events on a driven board and checks what they do to tiles, what they save and what
 * they undo. A test sets up tiles, starts an event by a card or through Events, then moves the
 * hero and reads the tiles, the running events and their records. Several tests restart in
 * between, so what they read next has to come out of the save. Distances matter: a battle, a
 * building plot or a locked tile reacts when the hero is near, so tile numbers and walk lengths
 * belong together.
 */
namespace Vantor.Velmora.Tests;

public sealed class WorldEventTests : EventTest
{
    private GameEventConfiguration Settings => GameEventConfiguration.GetConfigurationFromContext(Game.Context);

    [Theory]
    [InlineData("potion_event", typeof(PotionRainGameEvent))]
    [InlineData("rage_event", typeof(RageGameEvent))]
    [InlineData("elite_event", typeof(EliteGameEvent))]
    [InlineData("chain_event", typeof(ChainGameEvent))]
    public void AStarterTileRecordsOneEvent(string kind, Type type)
    {
        // The pattern below is anchored at both ends, so a second record in the saved list would
        // fail as surely as a missing one.
        Game.LandOn(kind);
        Game.Settle();

        Assert.Matches(
            $$"""^\{"eventRecords":\[\{"gameEventTypeFullName":"Vantor.Velmora.{{type.Name}}","identifier":"game_event_\d+"\}\]\}$""",
            Game.Context.BaseGameProgressValue.GetString(GameEventManager.EventRecordListSaveKey, "")
        );
    }

    [Fact]
    public void ARecordThatFinishesAsItLoadsDoesNotDisturbTheOthers()
    {
        Cards.RemovedBattleTileCount = 1;
        string[] names =
        [
            "Vantor.Velmora.RemoveBattleTileGameEvent",
            "Vantor.Velmora.RageGameEvent",
            "Vantor.Velmora.PotionRainGameEvent",
        ];
        // Gives the identifiers game_event_0 to game_event_2 in the order of the names, so the
        // first record is the one expected to drop out while loading.
        var records = names.Select(
            (name, i) => $$"""{"gameEventTypeFullName":"{{name}}","identifier":"game_event_{{i}}"}"""
        );
        Game.Context.BaseGameProgressValue.SetString(
            GameEventManager.EventRecordListSaveKey,
            $$"""{"eventRecords":[{{string.Join(',', records)}}]}"""
        );

        Restart();

        // The survivors must keep their saved identifiers and order: game_event_1 is not
        // renumbered to fill the gap.
        Assert.Equal(
            [("game_event_1", typeof(RageGameEvent)), ("game_event_2", typeof(PotionRainGameEvent))],
            Events.EventRecords.Select(record => (record.identifier, record.GameEventInstance!.GetType()))
        );
    }

    [Fact]
    public void TheThirdVisitFreesAChainedTileAndAnOldEventLeavesNewChainsAlone()
    {
        Game.PutTile("gold", 1);
        Game.PutTile("gold", 9);
        // Counts on tile 1 only and reads Tiles at every call, so it also holds after the restart.
        int Chains() => Tiles[1].chainObjects.Count(chain => chain!.IsVisible);
        void Stop()
        {
            Board.AdvanceImmediate(1);
            Game.Settle();
            Game.Run(1);
        }

        // Three chains start out on tile 1. The walk over it takes one, the first Stop still pays
        // nothing and the second pays gold, which makes three visits.
        Game.TakeCard("Gold in Chains");
        Assert.Equal(3, Chains());
        Walk(2);
        Restart();
        Assert.Equal(2, Chains());
        int gold = Player.Gold;
        Stop();
        Assert.Equal(gold, Player.Gold);
        Stop();
        Assert.True(Player.Gold > gold);
        Assert.Single(Events.EventRecords);

        Game.TakeCard("Gold in Chains");
        // The older event comes first in the list. It is picked out to show that a stop on the new
        // chains leaves its own saved counts alone: 0 for the freed tile and 3 for the one not yet
        // visited.
        var first = Events.Running<ChainGameEvent>()[0];
        Stop();
        Assert.Equal(2, Chains());
        Assert.Equal(
            [0, 3],
            Game.Context.BaseGameProgressValue.GetObject(
                first.Identifier + ChainGameEvent.TileDataSaveKeyPostfix,
                new ChainGameEvent.TileData()
            ).tileChainCount
        );
    }

    [Fact]
    public void PotionsLandOneAStepComeBackAfterARestartAndEndTheRainWhenDrunk()
    {
        // Only tiles 3 and 4 are left for a rain that has more charges than that.
        foreach (var tile in Tiles.Except([Tiles[3], Tiles[4]]))
            tile.EnablePotion();
        Game.TakeCard("Potion Rain");
        // With two tiles free the count is 2, whatever the configured number of charges.
        Assert.Equal(2, Events.Running<GameEvent>()[0].GetCount());

        Walk(1);
        Restart();
        // The potions enabled by hand above are gone after the restart, and the one that the event
        // had landed is back.
        Assert.Single(Tiles, tile => tile.IsPotionEnabled);
        Assert.True(Game.IsShown("Events/Event"));
        Walk(1);
        Assert.True(Tiles[3].IsPotionEnabled && Tiles[4].IsPotionEnabled);
        Assert.False(Game.IsShown("Events/Event"));

        // The hero steps from tile 2 to 3 and then to 4. The record has to outlast the first
        // potion and go with the second.
        Walk(1);
        Assert.Single(Events.EventRecords);
        Walk(1);
        Assert.Empty(Events.EventRecords);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void KnivesLandAtOnceAndThoseNotPlayedComeBack()
    {
        Events.StartNewEvent(new KnifeHitRainGameEvent());
        // Lists the indexes in ascending order, so the slice landed[1..] below can be compared
        // directly once the first knife has been played.
        int[] Knives() => [.. Enumerable.Range(0, Tiles.Length).Where(index => Tiles[index].IsKnifeHitEnabled)];
        int[] landed = Knives();
        Assert.Equal(Settings.knifeHitRainConfiguration.charge, landed.Length);

        Tiles[landed[0]].OnKnifeHitCompleted();
        Restart();

        Assert.Equal(landed[1..], Knives());
        Assert.False(Game.IsShown("Events/Event"));
    }

    [Fact]
    public void ABattleTileIsRemovedOnceBeforeTheHeroStopsOnItAndStaysGone()
    {
        // A boss tile stands further on as well, and the single empty tile found below shows that
        // the card left it alone.
        Game.PutTile("boss", 20);
        Game.PutTile("battle", 2);
        var fights = Record<CombatStartEvent>();
        Game.TakeCard("Truce");

        Walk(2);

        Assert.Empty(fights);
        // Inactive objects are searched too, so a second replacement that was merely hidden would
        // also fail.
        Assert.Single(
            Board.WorldView.FindAllInChildren<VelmoraTile>(includeInactive: true),
            tile => tile.HasIdentifier("empty_tile")
        );
        Restart();
        Assert.True(Tiles[2].HasIdentifier("empty_tile"));
        Assert.Equal(Content.TileColors.Plain, Tiles[2].mesh.Material!.Tint);
    }

    [Fact]
    public void ATileReplacedUnderTheHeroOnALaterLapMakesWayForHim()
    {
        Game.PutTile("battle", 2);
        Game.TakeCard("Truce");
        var template = RemoveBattleTileGameEventConfiguration
            .GetConfigurationFromContext(Game.Context)
            .emptyTileTemplate!;
        // Bound on the template before the swap, so that the tile made from it marks itself when
        // it is entered.
        template.onEnterAction.Bind(template, static tile => tile.TileTag = "entered");

        // The hero's index runs on past the end of the board: with 30 tiles, 32 would be tile 2 on
        // the second lap.
        Player.CurrentTileIndex = Tiles.Length + 2;
        Game.Run(2);

        Assert.Equal("entered", Tiles[2].TileTag);
    }

    [Fact]
    public void OpenedTilesShareOneEventAndAppearOnApproach()
    {
        // Both calls have to return the same event, although they name different tiles.
        Assert.Equal(Events.UnlockOnApproach(6), Events.UnlockOnApproach(14));
        Walk(2);
        Restart();
        Assert.False(IsShown(Tiles[6]));

        // Tile 6 is hidden from tile 2, four steps off, and shown from tile 4, two steps off. Tile
        // 14 likewise shows by tile 12, and with nothing left to open the record goes.
        Walk(2);
        Assert.Equal((true, false), (IsShown(Tiles[6]), IsShown(Tiles[14])));
        Walk(8);
        Assert.True(IsShown(Tiles[14]));
        Assert.Empty(Events.EventRecords);
    }

    [Fact]
    public void OnePlotInReachBuildsThemAllAndOneStopRevertsThemAll()
    {
        Game.PutTile("building", 7);
        Game.PutTile("building", 20);
        int Built() => Tiles.Count(tile => tile.HasIdentifier("rest_tile"));
        Game.TakeCard("Campsite");

        // From tile 2 the nearer plot is five steps off and nothing is built. From tile 5 it is
        // two off, and the far plot at 20 is built along with it.
        Walk(2);
        Assert.Equal(0, Built());
        Walk(3);
        Assert.Equal(2, Built());
        Assert.Equal(
            2,
            Board.WorldView.FindAllInChildren<VelmoraTile>().Count(tile => tile.HasIdentifier("rest_tile"))
        );
        Restart();
        Assert.Equal(2, Built());

        // This walk ends on tile 7, and that one stop also reverts the building at 20.
        Walk(2);
        Assert.Equal(0, Built());
        Restart();
        Assert.Equal(0, Built());
        Assert.Equal(EventCardData.NoExtraBuilding, Cards.ExtraBuildingIndex);
    }

    [Theory]
    [InlineData("Rage")]
    [InlineData("Slime Invasion")]
    public void ADebuffChangesTheBattleAheadUntilTheHeroLeavesIt(string card)
    {
        Game.PutTile("battle", 5);
        Game.TakeCard(card);
        Restart();
        // Looked up after the restart, so that the tile and its enemy belong to the board being
        // played.
        var battle = Tiles[5].Require<BattleTileBehaviour>();
        var resident = battle.enemy;
        int charges = Events.Running<GameEvent>()[0].GetCount();

        Game.Roll(5);
        Game.RunUntil(() => battle.UnderGameEventEffect);
        // The effect sets in two tiles before the battle, while the roll of 5 is still under way.
        Assert.Equal(3, Player.CurrentTileIndex);
        Game.RunUntil(() => Hero.InCombat);
        // Rage keeps the resident enemy and speeds up its attacks by 1.2, while the invasion puts
        // another enemy in its place at normal speed.
        Assert.Equal(card == "Rage", battle.enemy == resident);
        Assert.Equal(
            card == "Rage" ? 1.2f : 1,
            battle.enemy[StatType.AttackSpeed] / battle.enemy.baseAttackSpeed,
            0.001f
        );
        Game.Settle();
        Assert.Equal(charges - 1, Events.Running<GameEvent>()[0].GetCount());

        Walk(2);
        Assert.False(battle.UnderGameEventEffect || resident.rageEffectParent!.ActiveSelf);
        Assert.Equal([resident], Tiles[5].FindAllInChildren<VelmoraCharacter>());
    }

    [Fact]
    public void ACooldownCountsStepsInReachAndOnlyOneDebuffTakesABattle()
    {
        Game.PutTile("battle", 5);
        RageGameEvent late = new(),
            early = new();
        Events.StartNewEvent(late);
        // Reach begins at tile 3. There the cooldowns fall from 2 and 1 to 1 and 0, so the event
        // started second strikes at tile 4. The other gets to 0 too, but finds the battle taken
        // and keeps its full count.
        Events.StartNewEvent(early);
        (late.Cooldown, early.Cooldown, early.Count) = (2, 1, 1);

        Game.Roll(5);
        Game.RunUntil(() => Tiles[5].Require<BattleTileBehaviour>().UnderGameEventEffect);
        Assert.Equal(4, Player.CurrentTileIndex);
        Game.Settle();

        Assert.Equal([late], Events.Running<GameEvent>());
        Assert.Equal((0, Settings.rageGameEventConfig.charge), (late.Cooldown, late.Count));
    }
}
