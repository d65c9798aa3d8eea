/*
 * Registers the lucky train's menu and tile and sorts one table of stops into the tile's three
 * reward lists. The Kind column decides where a row goes: fixed rewards, weighted fillers or
 * weighted replacements. Every row becomes a reward through Stop.ToReward, and TrainScreen
 * supplies the number of selections, so the tile and the screen agree on it.
 */
using static Vantor.Velmora.LuckyTrainTileBehaviour;

namespace Vantor.Velmora.Content;

/// <summary>The lucky train's tile and prizes.</summary>
internal sealed class TrainContent : Feature
{
    private enum StopKind
    {
        Fixed,
        Filler,
        Replacement,
    }

    public override void Register(GameContent game)
    {
        game.Menus.luckyTrainMenuReference.menuRes = TrainScreen.Menu;
        game.AddTile<LuckyTrainTileBehaviour>(
            "lucky_train",
            Palette.Green.Lighter(0.3f),
            TileProps.Model(Locomotive),
            Configure
        ).Groups = ["minigame_tile"];
    }

    private static void Configure(LuckyTrainTileBehaviour tile)
    {
        // The lookup gives an empty sequence for a kind without rows, so a missing kind leads to
        // an empty list here and not to an exception.
        var stops = Table.Read<Stop>("TrainStops.csv").ToLookup(stop => stop.Kind);
        tile.goldenHeartGachaWeightMultiplier = 3;
        tile.configurations =
        [
            new LuckyTrainTileBehaviour.Configuration
            {
                // A row without a cell passes false and 0, and one with cell 0 passes true and 0;
                // the flag is what tells them apart.
                staticRewards =
                [
                    .. stops[StopKind.Fixed]
                        .Select(stop => new StaticReward(stop.ToReward(), stop.Cell.HasValue, stop.Cell ?? 0)),
                ],
                dynamicRewards = Weighted(stops[StopKind.Filler]),
                selectionCount = TrainScreen.TrainCount,
                weight = 1,
            },
        ];
        tile.rewardReplacer = new() { enabled = true, replacerRewards = Weighted(stops[StopKind.Replacement]) };
    }

    private static WeightedReward<Reward>[] Weighted(IEnumerable<Stop> stops) =>
        [.. stops.Select(stop => new WeightedReward<Reward>(stop.ToReward(), stop.Weight))];

    /// <summary>
    /// Each axle is one cylinder 0.56 long, laid from -0.28 to 0.28, so its ends form the wheels on
    /// both sides. With a radius of 0.16 at a height of 0.16 they just touch the ground.
    /// </summary>
    private static Model Locomotive() =>
        new Model()
            .Box(1.05f, 0.12f, 0.48f, Palette.Iron)
            .At(0, 0.24f, 0)
            .Cylinder(0.22f, 0.62f, Palette.Red)
            .Glossy()
            .Turn(0, 0, 90)
            .At(0.12f, 0.5f, 0)
            .Box(0.4f, 0.6f, 0.48f, Palette.Cobalt, round: 0.04f)
            .At(0.3f, 0.6f, 0)
            .Box(0.22f, 0.2f, 0.5f, Palette.Lamp)
            .Glowing()
            .At(0.3f, 0.7f, 0)
            .Box(0.52f, 0.09f, 0.58f, Palette.Gilt, round: 0.04f)
            .At(0.3f, 0.93f, 0)
            .Cylinder(0.07f, 0.3f, Palette.Iron, topRadius: 0.14f)
            .At(-0.3f, 0.68f, 0)
            .Ball(0.13f, Palette.Ivory)
            .At(-0.26f, 1.12f, 0)
            .Row(2, new(0.18f, 0.16f, 0))
            .Cylinder(0.16f, 0.56f, Palette.Gilt)
            .Turn(90, 0, 0)
            .At(-0.34f, 0.16f, -0.28f)
            .Row(3, new(0.34f, 0, 0));

    /// <summary>
    /// Cell is read only for fixed stops and Weight only for the other two kinds.
    /// </summary>
    private sealed record Stop(StopKind Kind, Perk Prize, CellVisual Look, float Odds, float Weight, int? Cell)
    {
        /// <summary>
        /// The golden look alone makes a reward a gacha, so changing a row's look can change its
        /// behaviour too.
        /// </summary>
        public Reward ToReward() => new(Prize, Odds, isGacha: Look == CellVisual.Golden, Look);
    }
}
