/*
 * Registers the prize wheel with the game: its menu, its board tile and the rewards that the tile
 * offers. Configure reads one table whose rows are grouped by wheel name; each group becomes a
 * configuration, except the replacement group, which feeds the reward replacer.
 */
using static Vantor.Velmora.WheelOfFortuneTileBehaviour;

namespace Vantor.Velmora.Content;

/// <summary>The prize wheel: its tile and its slices.</summary>
internal sealed class WheelContent : Feature
{
    private const string Replacements = "replacement";

    public override void Register(GameContent game)
    {
        game.Menus.wheelOfFortuneMenuReference.menuRes = WheelScreen.Menu;
        game.AddTile<WheelOfFortuneTileBehaviour>(
            "wheel",
            WheelArt.Tile,
            TileProps.Model(WheelArt.Stand),
            Configure
        ).Groups = ["minigame_tile"];
    }

    private static void Configure(WheelOfFortuneTileBehaviour tile)
    {
        // A lookup yields an empty sequence for a missing key, so a table without replacement rows
        // leaves the replacer's list empty instead of throwing here.
        var wheels = Table.Read<Slice>("WheelSlices.csv").ToLookup(slice => slice.Wheel);
        tile.goldenHeartGachaWeightMultiplier = 3;
        tile.configurations =
        [
            .. wheels
                .Where(wheel => wheel.Key != Replacements)
                .Select(wheel => new Configuration
                {
                    rewardsData = [.. wheel.Select(ToReward)],
                    randomizePositions = true,
                    weight = 1,
                }),
        ];
        // A replacement's weight is set twice, on the reward itself and on the WeightedReward
        // around it, both from the same row.
        tile.rewardReplacer = new()
        {
            enabled = true,
            replacerRewards =
            [
                .. wheels[Replacements].Select(slice => new WeightedReward<Reward>(ToReward(slice), slice.Weight)),
            ],
        };
    }

    private static Reward ToReward(Slice slice) =>
        new()
        {
            perk = slice.Prize,
            selectionWeight = slice.Weight,
            isGacha = slice.Golden,
        };

    private sealed record Slice(string Wheel, Perk Prize, float Weight, bool Golden);
}
