/*
 * Registers the dice battle: its simulation settings, its menu and its tile. Register reads one
 * table for the worlds and another for the tile, where ToSet turns each Den row into a reward set
 * with its opponent's art.
 */
using static Vantor.Velmora.DiceBattleTileBehaviour;

namespace Vantor.Velmora.Content;

/// <summary>The dice battle: its tile and its opponents.</summary>
internal sealed class DiceBattleContent : Feature
{
    private static readonly Color Tile = Color.Hex(0xC9785A);

    public override void Register(GameContent game)
    {
        var simulation = Table.Read<DiceBattleTileBehaviour.SimulationConfiguration>("DiceBattleSimulation.csv");
        // The table is read once, outside the callback, so the worlds all receive the same object.
        game.EachWorld.Add(each => each.World.simulationConfiguration.diceBattleTileSheetConfig = simulation);
        game.Menus.diceBattleMenuReference.menuRes = DiceBattleScreen.Menu;
        game.AddTile<DiceBattleTileBehaviour>(
            "dice_battle",
            Tile,
            TileProps.Icon(Icons.DiceFox, 1.2f),
            static tile =>
                tile.diceBattleConfiguration.rewardSets = [.. Table.Read<Den>("DiceBattleSets.csv").Select(ToSet)]
        ).Groups = ["minigame_tile"];
    }

    /// <summary>
    /// A den has one consolation perk, wrapped here as a list of one; its two colours become the
    /// background and the title ribbon.
    /// </summary>
    private static RewardSet ToSet(Den den) =>
        new()
        {
            rewards = [.. den.Rewards],
            consolationPrices = [den.Consolation],
            backgroundSprite = Drawings.Load("DiceDen", den.Table),
            titleSprite = Chrome.Ribbon(den.Banner),
            characterSprite = den.Opponent,
        };

    private sealed record Den(Sprite Opponent, Color Table, Color Banner, Perk[] Rewards, Perk Consolation);
}
