/*
 * Walks the content tables and fails where an entry would break a rule of the board or of a fight.
 * Most checks read the designs directly through the static shortcuts; the one on the simulated
 * player boots a board, since a tile has to stand on it to tell how many plays it sells. The
 * collections are checked entry by entry, so a new world, tile or perk pair is covered as soon as
 * it is added.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>The limits that the board's and the fights' tables must keep, for the rules take them on trust.</summary>
public sealed class BoardContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's game.
    /// </summary>
    private readonly GameDriver _game = new();

    private static GameContent Designs => GameContent.Current;

    private static GameConfiguration Rules => Designs.Game;

    private static World[] Worlds => Designs.Worlds.worlds;

    private static VelmoraTile[] Templates =>
        [.. Designs.Tiles.Kinds.Select(kind => Designs.Tiles.Template(kind.Name))];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryNamedTileKindExistsAndIsMetByTheFourthWorld()
    {
        var leftByEvent = Designs.GetConfiguration<RemoveBattleTileGameEventConfiguration>().emptyTileTemplate!;
        // The tile that the event leaves behind stands in no layout by design, so it counts as met
        // beforehand.
        var unmet = Templates.Except([leftByEvent, .. Worlds.Take(4).SelectMany(world => world.levelLayout.layout)]);

        Assert.Empty(unmet.Select(tile => tile.SceneObject.Name));
        Assert.Empty(Designs.Tiles.UnknownNames);
    }

    [Fact]
    public void EveryWorldHasAStartOneBossAndEnemiesWithStrength() =>
        Assert.All(
            Worlds,
            world =>
            {
                var (tiles, looks) = (world.levelLayout.layout, world.levelLayout.visualGroup);
                // One roll can then not carry the player right round the board and back to or past
                // the square it began on.
                Assert.True(tiles.Length > DiceSplitter.HighestSum);
                Assert.NotNull(tiles[0].Get<StartTileBehaviour>());
                Assert.Single(tiles, tile => tile.Get<BossTileBehaviour>() != null);
                Assert.Single(looks.BossCharacterVisualTemplates);
                Assert.NotEmpty(looks.EliteCharacterVisualTemplates);
                Assert.NotEmpty(looks.CharacterVisualTemplates);
                Assert.True(world is { difficulty: > 0, eliteDifficulty: > 0, bossDifficulty: > 0, maxScaling: >= 1 });
            }
        );

    [Fact]
    public void DiceRulesAndUpgradesNameTilesThatExist()
    {
        var diceRules = Worlds.SelectMany(world => world.diceManipulators).OfType<TileDiceManipulator>();
        var upgrades = Designs
            .GetConfiguration<UpgradeConfiguration>()
            .buildingUpgrades.SelectMany(building => building.stages)
            .SelectMany(stage => stage.tileUpgrades);

        // Except leaves the names that the rules use and the configuration does not know, so a
        // misspelt one appears in the failure.
        Assert.Empty(diceRules.Select(rule => rule.tileIdentifier).Except(Rules.tileIdentifiers));
        Assert.Empty(upgrades.Select(upgrade => upgrade.tileIdentifier).Except(Rules.tileIdentifiers));
    }

    [Fact]
    public void TheRulesHoldNoValueThatHangsOrReplaysATurn()
    {
        Assert.NotEmpty(Rules.initialStaticDiceRolls);
        // The sums that two dice can show.
        Assert.All(Rules.initialStaticDiceRolls, sum => Assert.InRange(sum, 2, 12));
        Assert.NotEmpty(Rules.levelExperienceRequirements);
        Assert.All([.. Rules.levelExperienceRequirements, Rules.doubleDiceRequirement], need => Assert.True(need > 0));
        Assert.True(Designs.Worlds.enemyScalingMaxDiceRollCount > 1);
        // A pet is equipped into a slot by its index, so the hero's figure needs a place for each
        // slot the configuration allows.
        Assert.True(Rules.playerTemplate.petSlots.Length >= Designs.GetConfiguration<PetConfiguration>().slotCount);
    }

    [Fact]
    public void AnUnequippedHeroCanWoundEveryEnemySoThatEveryFightEnds()
    {
        var hero = Rules.playerTemplate;
        // A blow does attack less defence * reference / speed, which is above zero just when
        // defence is below attack * speed / reference. With 10 attack at the reference speed, an
        // enemy of 9 defence can be wounded and one of 10 cannot, and such a fight could end as a
        // stalemate.
        float pierced = hero.baseATK * hero.baseAttackSpeed / VelmoraCharacter.ReferenceAttackSpeed;

        Assert.All(
            Templates.Select(tile => tile.Get<BattleTileBehaviour>()?.enemy).OfType<VelmoraCharacter>(),
            enemy => Assert.True(enemy.baseDEF < pierced && enemy.baseAttackSpeed > 0)
        );
    }

    [Fact]
    public void TheAngelAndTheDevilAlwaysHaveAPairToOffer() =>
        Assert.All(
            Templates.Select(tile => tile.Get<PerkPairTileBehaviour>()).OfType<PerkPairTileBehaviour>(),
            tile =>
            {
                var pairs = tile.randomPerkCouples.perkSetups;
                Assert.All(pairs, pair => Assert.Equal(2, pair.perks.Length));
                // At least one pair must ask for nothing, neither a condition nor a payment, so
                // that there is an offer whatever the player owns.
                Assert.Contains(pairs, pair => pair.conditions is [] && !pair.perks.Any(IsPrice));
            }
        );

    [Fact]
    public void TheSimulatedPlayerBuysNoMorePlaysThanATileSells()
    {
        _game.BootToBoard();
        var table = _game.Player.World.simulationConfiguration.gemOptionOfferConfiguration;
        var rows = table.optionAcceptWeightsByTileBehavioursSheetData.data;

        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var kind = Designs.Tiles.Kinds.Single(kind => kind.BehaviourIdentifier == row.tileBehaviourIdentifier);
            int sold = _game.PutTile(kind.Name, 2).TileBehaviour!.GetMaxGemOptionCount();
            // The first weight stands for buying nothing, so three weights mean at most two plays
            // and the tile must sell two or more. An empty row fails as well, at -1.
            Assert.InRange(row.optionAcceptWeights.Length - 1, 0, sold);
        }
    }

    /// <summary>
    /// An item perk with a single negative value takes items away, which makes it a payment.
    /// </summary>
    private static bool IsPrice(Perk perk) => perk is { perkDefinition: ItemPerkDefinition, values: [< 0] };
}
