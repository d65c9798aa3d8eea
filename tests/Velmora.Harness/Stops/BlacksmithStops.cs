using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class BlacksmithStops
{
    [TourStop("smith-evolve")]
    private static void Evolve(GameDriver game)
    {
        InventoryModel.Get(game.BootToBoard().Context).Scheme.SetItem(0, Gear.Item("BattleAxe", 2).Entry);
        // The first strike's chance is one the tables could hold, on a seed whose draw for it fails.
        Visit(game, "blacksmith", 45, 100, 100, 100);
        Rng.Seed(1);
        Strike(game, "split");
        game.Tap("Strike");
        game.Run(0.5f);
        game.Picture("hit");
        game.Tap("Strike");
        Strike(game, "final");
        game.Tap("Claim");
        game.Run(0.6f);
        game.Picture("claimed");
    }

    [TourStop("smith-forge")]
    private static void Forge(GameDriver game)
    {
        game.BootToBoard().GoToWorld(3);
        game.PutTile("blacksmith", 4);
        game.PutTile("duplicator", 3);
        game.Run(1.5f);
        game.Picture("tiles");
        Visit(game, "duplicator", 100, 100, 100, 45);
        game.Tap("Strike");
        game.Tap("Strike");
        Strike(game, "three");
        // As at the smith: a chance that the tables could hold, on a seed whose draw for it fails.
        Rng.Seed(1);
        Strike(game, "repair");
    }

    private static void Visit(GameDriver game, string kind, params int[] chances)
    {
        var template = GameContent.Current.Tiles.Template(kind).Require<BlacksmithEvolveTileBehaviour>();
        Array.Fill(template.configuration.chancesPerRarity, new() { chances = chances });
        game.LandOn(kind);
        game.Run(1.5f);
        game.Picture("start");
    }

    private static void Strike(GameDriver game, string picture)
    {
        game.Tap("Strike");
        game.Run(1.1f);
        game.Picture(picture);
    }
}
