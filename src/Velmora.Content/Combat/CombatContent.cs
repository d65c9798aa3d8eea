/*
 * Puts fights into the game: Register sets the rules, the menus and the cast of each world, then
 * adds the three fighting tiles. Each tile goes through SetUp, which furnishes its arena and fills
 * in rewards by rank; the elite and boss methods call it first and add what is their own. Complete
 * then hands the elite tile a setting that is read from the game as a whole.
 */
namespace Vantor.Velmora.Content;

/// <summary>The battle, elite and boss tiles, their popups, and each world's enemies.</summary>
internal sealed class CombatContent : Feature
{
    public override void Register(GameContent game)
    {
        game.AddConfiguration(new CombatConfiguration());
        game.Game.enemyTemplate = EnemyTemplates.Build(EnemyRank.Plain);
        (game.Game.delayBeforeCombat, game.Game.delayAfterCombat) = (0.6f, 0.7f);

        game.Menus.battlePopupReference.menuRes = BattleScreen.Battle;
        game.Menus.faceBossOptionMenuReference.menuRes = BossScreen.Offer;
        game.Menus.eliteFightOfferPopupReference.menuRes = EliteScreens.Offer;
        game.Menus.eliteDefeatedMenuReference.menuRes = EliteScreens.Defeated;

        // One Casts serves all worlds. The callback picks the cast by the number in each world's
        // plan and passes on a deferred builder.
        var casts = new Casts();
        game.EachWorld.Add(each => each.World.levelLayout.BuildVisualGroupLater(casts.Later(each.Plan.Numbers.cast)));

        game.AddTile<BattleTileBehaviour>("battle", TileColors.Battle, null, battle => SetUp(battle, EnemyRank.Plain));
        game.AddTile<EliteBattleTileBehaviour>("elite", TileColors.Elite, null, elite => SetUpElite(elite, game));
        game.AddTile<BossTileBehaviour>("boss", TileColors.Boss, null, SetUpBoss);
    }

    /// <summary>
    /// Nothing in this class sets the placing configuration, so it must be in place before this
    /// runs. The tile is found by the name given in Register.
    /// </summary>
    public override void Complete(GameContent game) =>
        game.Tiles.Template("elite").Require<EliteBattleTileBehaviour>().tilePlacingConfiguration =
            game.Game.tilePlacingConfiguration;

    private static void SetUp(BattleTileBehaviour battle, EnemyRank rank)
    {
        Arena.Furnish(battle, rank);
        battle.hitPerk = Perks.Tokens(1);
        battle.battleTileGoldBuffPerk = Perks.Gold(1);
        battle.ragePerk = Perks.Gems(3);
        battle.slimePerk = Perks.Keys(1);
        // Only the rows of this rank are kept, each with its own weight. A rank without rows gets
        // an empty list and no error.
        battle.prizeSetup.perkSetups =
        [
            .. Table
                .Read<PrizeRow>("BattlePrizes.csv")
                .Where(row => row.rank == rank)
                .Select(row => new PerkListWithWeight { weight = row.weight, perks = row.prizes }),
        ];
    }

    private static void SetUpElite(EliteBattleTileBehaviour elite, GameContent game)
    {
        // Comes first so that the arena is furnished before elite.enemy is read below.
        SetUp(elite, EnemyRank.Elite);
        var tile = elite.Require<VelmoraTile>();
        elite.defeatedStopActionPrizes = [Perks.Gold(100)];
        elite.chestTileTemplate = game.Tiles.Template("chest");
        elite.tileMeshFilter = tile.mesh;
        elite.tileMaterialReplacer = tile.Get<TileMaterialReplacer>();
        tile.onExitAction.Bind(elite, static target => target.UpdateTileState());

        var vanish = Effects.Group(
            Effects.Puff().InWorld(1.8f),
            Effects.Sparkle().InWorld(1.5f),
            Effects.Sound(Sounds.Magic)
        );
        // Held by the chest's place and not by the enemy, so hiding the enemy does not hide the
        // effect that covers the change.
        tile.chestCenter.Holding(vanish);
        tile.Holding(elite.beatenEffect = Effects.Group(Effects.Puff().InWorld(1.8f), Effects.Sound(Sounds.Magic)));
        elite.OnChangedToChestTileEvent.Bind(vanish, static effect => effect.Play());
        // The enemy is read now, when binding, so a later replacement of elite.enemy would not be
        // the one hidden.
        elite.OnChangedToChestTileEvent.Bind(elite.enemy, static enemy => enemy.SceneObject.SetActive(false));
    }

    private static void SetUpBoss(BossTileBehaviour boss)
    {
        SetUp(boss, EnemyRank.Boss);
        boss.Holding(
            boss.bossComingSound = Effects.Sound(Sounds.Boom, pitch: 0.7f),
            boss.warningSound = Effects.Sound(Sounds.Denied)
        );
        boss.softVibration = Effects.Vibration().Pooled();
        boss.readyForFightCondition = new CanBeatBossCondition();
    }

    private sealed record PrizeRow(EnemyRank rank, float weight, Perk[] prizes);
}
