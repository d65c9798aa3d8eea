/*
 * Sets up the angel's and the devil's tiles from two tables of perk offers. Register links the
 * menus, reads the tables once and adds a tile for each spirit, whose callback attaches a perk
 * picker and the staged figure. A further callback for each world copies the chances from the same
 * rows into the simulation's settings. Picker and simulation refer to an offer by its row
 * position, so both must be filled from the same unsorted, unfiltered array.
 */
namespace Vantor.Velmora.Content;

/// <summary>The angel's and the devil's tiles.</summary>
internal sealed class TemptationsContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Menus.angelMenuReference.menuRes = TemptationScreens.Angel;
        game.Menus.devilSacrificeMenuReference.menuRes = TemptationScreens.Devil;

        var gifts = Table.Read<PairRow>("AngelGifts.csv");
        var deals = Table.Read<PairRow>("DevilDeals.csv");
        game.AddTile<AngleTileBehaviour>(
            "angel",
            TileColors.Blessing,
            null,
            angel =>
            {
                // A new picker is made on each run of this callback, but the perk arrays inside it
                // are those of the shared rows.
                angel.randomPerkCouples = Picker(gifts);
                SpiritStage.Build(angel, Spirits.Angel, Palette.Sun, Sounds.Magic);
            }
        );
        game.AddTile<DevilSacrificeTileBehaviour>(
            "devil",
            Palette.Danger.Darker(0.2f),
            null,
            devil =>
            {
                devil.randomPerkCouples = Picker(deals);
                var figure = SpiritStage.Build(devil, Spirits.Devil, Palette.Danger, Sounds.Curse);
                // Needs the figure's own animator, which Build returns; the one that lifts the
                // spirit stays inside the stage.
                devil.OnRefuseEvent.Bind(figure, static animator => animator.Play(RigClips.Attack.Name));
            }
        );

        game.EachWorld.Add(each =>
        {
            var simulation = each.World.simulationConfiguration;
            // The index counts data rows from 0, as the picker's setups do: the table's third row
            // becomes offerIndex 2 here and perkSetups[2] there.
            simulation.angelTileConfiguration.offerRandomChances.data =
            [
                .. gifts.Select(
                    (row, index) =>
                        new AngleTileBehaviour.OfferRandomChances
                        {
                            offerIndex = index,
                            firstPerkDropChance = row.chance,
                        }
                ),
            ];
            simulation.devilTileConfiguration.offerRandomChances.data =
            [
                .. deals.Select(
                    (row, index) =>
                        new DevilSacrificeTileBehaviour.OfferRandomChances
                        {
                            offerIndex = index,
                            acceptChance = row.chance,
                        }
                ),
            ];
        });
    }

    private static RandomPerkPicker Picker(PairRow[] rows) =>
        new()
        {
            perkSetups = Array.ConvertAll(
                rows,
                row => new PerkListWithWeight { perks = row.perks, weight = row.weight }
            ),
        };

    /// <summary>
    /// The parameter names serve as the tables' column names. The chance column becomes
    /// firstPerkDropChance for gifts and acceptChance for deals.
    /// </summary>
    private sealed record PairRow(Perk[] perks, float weight, float chance);
}
