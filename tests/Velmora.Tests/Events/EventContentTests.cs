/*
 * Checks configuration data rather than play: each case reads settings from the booted game and
 * asserts limits on them, without moving the hero. The first covers world events, buildings and
 * tile chains, the second the card deck, and the third thieves together with the menu of their
 * fight.
 */
using static Vantor.Velmora.EventCardConfiguration;

namespace Vantor.Velmora.Tests;

/// <summary>The limits that the events' data must keep: past them an event never ends, freezes time or stops paying.</summary>
public sealed class EventContentTests : EventTest
{
    private GameEventConfiguration Settings => GameEventConfiguration.GetConfigurationFromContext(Game.Context);

    [Fact]
    public void WorldEventsThawTimeSpendTheirChargesAndChainEveryTileEnough()
    {
        // The thaw runs on the clock that the flight froze.
        Assert.True(Settings.tileBuffAnimationConfiguration.timeScaleTargetValue > 0);
        Assert.All(
            [
                Settings.potRainConfiguration.charge,
                Settings.knifeHitRainConfiguration.charge,
                Settings.rageGameEventConfig.charge,
                .. Settings.eliteGameEventConfigurations.Select(elite => elite.charge),
                Settings.unlockTileGameEventConfig.unlockXTileBefore,
                Settings.rageGameEventConfig.unlockXTileBefore,
                BuildingGameEventConfiguration.GetConfigurationFromContext(Game.Context).unlockXTileBefore,
            ],
            limit => Assert.True(limit >= 1)
        );
        // IsType wants exactly this class, not one derived from it, so the first entry must keep
        // this type and list at least one enemy.
        Assert.NotEmpty(
            Assert.IsType<EliteGameEvent.Configuration>(Settings.eliteGameEventConfigurations[0]).eliteEnemies
        );
        // The upper bound must be strictly greater than the lower: (3, 4) passes, (3, 3) does not.
        Assert.All(
            [
                (Settings.rageGameEventConfig.minTileDistance, Settings.rageGameEventConfig.maxTileDistance),
                .. Settings.eliteGameEventConfigurations.Select(elite =>
                    (elite.minTileDistance, elite.maxTileDistance)
                ),
            ],
            cooldown => Assert.True(cooldown.Item1 >= 0 && cooldown.Item2 > cooldown.Item1)
        );

        var buildings = BuildingGameEventConfiguration.GetConfigurationFromContext(Game.Context).buildingConfigs;
        // Enum.GetValues gives the types in order of value, so the list needs one entry for each
        // type, in that same order.
        Assert.Equal(Enum.GetValues<BuildingType>(), buildings.Select(building => building.buildingType));

        int chains = ChainDataConfiguration.GetConfigurationFromContext(Game.Context).chainPerTiles;
        Assert.True(chains >= 1);
        Assert.All(Tiles, tile => Assert.True(tile.chainObjects.Length >= chains, tile.SceneObject.Name));
    }

    [Fact]
    public void TheDeckHoldsDistinctCardsOfEveryKindInSmallScriptedGroups()
    {
        var deck = Game.Deck;
        // Titles serve as keys: the card tests take a card by its title, which would be ambiguous
        // if two cards shared one.
        Assert.Distinct(deck.TileInfos.Select(card => card.cardTitle));
        Assert.Contains(deck.TileInfos, card => card.type == TileType.NEGATIVE);
        Assert.Contains(deck.TileInfos, card => card.type != TileType.NEGATIVE);
        // Both sides are sorted, so the settings may stand in whatever order they like, but a kind
        // missing or listed twice fails.
        Assert.Equal(
            Enum.GetValues<TileType>().Order(),
            EventCardConfiguration
                .GetConfigurationFromContext(Game.Context)
                .tileSettings.Select(kind => kind.tileType)
                .Order()
        );
        // Groups name their cards by index into the deck, so shortening the deck can leave an
        // index past its end.
        Assert.All(
            deck.SortedSelections.SelectMany(world => world.selectionGroups),
            group =>
            {
                Assert.InRange(group.tiles.Length, 1, 2);
                Assert.All(group.tiles, card => Assert.InRange(card, 0, deck.TileInfos.Length - 1));
            }
        );
    }

    [Fact]
    public void AThiefRunsOffAtLeastOneTileAndHasALayoutForEveryLoot()
    {
        var thieves = Board.GameConfig.thiefConfig;
        // X is the lower end of each range, so even the smallest draw moves the thief by a tile.
        Assert.True(thieves.startMoveAmountRange.X >= 1 && thieves.moveAmountRange.X >= 1);
        Assert.True(thieves.fightDuration > 0);
        Assert.NotEmpty(thieves.rewardSets);

        var menu = Board.MenuConfig.thiefMenuReference.menuRes!.Value;
        Assert.All(
            thieves.rewardSets,
            set =>
            {
                // A layout fits a reward set by count alone: a set of three rewards needs a layout
                // with three positions.
                var layouts = menu.rewardGroupPositionings.Where(group => group.positions.Length == set.rewards.Length);
                Assert.NotEmpty(layouts);
                Assert.All(
                    layouts.Select(layout => layout.positions),
                    shares =>
                    {
                        // Positions are shares from 0 to 1 that do not fall: 0.2, 0.5, 0.8 passes,
                        // while 0.5, 0.2 fails.
                        Assert.Equal(shares.Order(), shares);
                        Assert.All(shares, share => Assert.InRange(share, 0, 1));
                    }
                );
            }
        );
    }
}
