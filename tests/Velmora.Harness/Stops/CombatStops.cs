/*
 * Stages fights with plain, elite and boss enemies, then shows battles across the worlds and the
 * cast of enemy figures. The fight stops keep hold of the live enemy or the hero's character and
 * either wait for their health to change or set it to zero to force an ending. Pictures are
 * numbered in the order of the fight. The cast stop needs no board: it builds a small stage for
 * each cast and destroys it before the next.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

internal static class CombatStops
{
    [TourStop("fight")]
    private static void Fight(GameDriver game)
    {
        var enemy = game.BootToBoard().LandOn("battle").Require<BattleTileBehaviour>().enemy;
        // Once the camera has closed in, when the bars show.
        game.Run(0.75f);
        game.Picture("1-start");
        // Waiting on health rather than on time catches the first blow whenever it lands; the
        // short run after it lets the hit show.
        game.RunUntil(() => enemy.HPRatio < 1);
        game.Run(0.08f);
        game.Picture("2-hit");
        game.RunUntil(() => game.Board.Character.HPRatio < 1);
        game.Run(0.08f);
        game.Picture("3-hurt");
        game.RunUntil(() => !enemy.Alive);
        game.Run(0.35f);
        game.Picture("4-fall");
        game.Run(0.8f);
        game.Picture("5-tokens");
        game.Settle();
        // The prize's labels wait for the camera to be back over the board.
        game.Run(1);
        game.Picture("6-after");
    }

    [TourStop("elite")]
    private static void Elite(GameDriver game)
    {
        var enemy = game.BootToBoard().LandOn("elite").Require<BattleTileBehaviour>().enemy;
        game.Run(1);
        game.Picture("1-offer");
        game.Tap("Fight");
        game.Run(4.9f);
        game.Picture("2-fight");
        // Zero health forces the defeat that brings up the revive choice. The enemy's health is
        // set to zero further down in the same way, to force the win.
        game.Board.Character.HP = 0;
        game.Tap("Revive");
        game.RunUntil(() => game.CanTap("Try again"));
        game.Picture("3-again");
        game.Tap("Try again");
        game.Run(2);
        enemy.HP = 0;
        game.RunUntil(() => game.CanTap("Claim"));
        game.Run(0.6f);
        game.Picture("4-defeated");
        game.Tap("Claim");
        game.Settle();
        game.Run(1);
        game.Picture("5-after");
    }

    [TourStop("boss")]
    private static void Boss(GameDriver game)
    {
        game.BootToBoard();
        int bossIndex = Array.FindIndex(
            game.Board.WorldView.velmoraMap.tiles,
            tile => tile.TileBehaviour is BossTileBehaviour
        );
        // The hero starts one tile short of the boss, so a boss at index 40 puts him at 39. The
        // roll of 3 would carry him past it, and the stop relies on the fight being offered all
        // the same. The map must hold a boss tile, since FindIndex otherwise gives -1.
        game.Player.LastStoppedTileIndex = game.Player.CurrentTileIndex = bossIndex - 1;
        game.Roll(3);
        game.RunUntil(() => game.CanTap("Fight"));
        game.Picture("1-offer");
        game.Tap("Fight");
        game.Run(0.5f);
        game.Picture("2-warning");
        game.Tap("Fight");
        game.Run(3.55f);
        game.Picture("3-fight");
        game.Board.Character.HP = 0;
        game.Tap("Free revive", 30);
        game.Settle();
        game.Run(1);
        game.Picture("4-revived");
    }

    [TourStop("fight-worlds")]
    private static void FarSideOfEveryWorld(GameDriver game)
    {
        game.BootToBoard();
        for (int world = 1; world <= game.Board.WorldConfig.worlds.Length; world++)
        {
            game.GoToWorld(world);
            var tiles = game.Board.WorldView.velmoraMap.tiles;
            // The search starts halfway round, so on a map of 40 tiles it finds the first battle
            // tile from index 20 on. Each world needs one in that half.
            int index = Array.FindIndex(tiles, tiles.Length / 2, tile => tile.HasIdentifier("battle_tile"));
            game.Board.AdvanceImmediate(index);
            game.Run(1.5f);
            game.Picture($"{world}");
            // Ends the fight at once, so that the board can settle before the next world is
            // loaded.
            tiles[index].Require<BattleTileBehaviour>().enemy.HP = 0;
            game.Settle();
        }
    }

    [TourStop("cast")]
    private static void EveryCast(GameDriver game)
    {
        var casts = new Casts();
        foreach (string name in Casts.Names)
        {
            var cast = casts.Named(name);
            var stage = new Model().Cylinder(12, 0.1f, Palette.Steel).At(0, -0.1f, 0).ToObject("Stage");
            Stand(cast.BossCharacterVisualTemplates[0], EnemyRank.Boss, 0, -6.5f);
            Stand(cast.EliteCharacterVisualTemplates[0], EnemyRank.Elite, 1.1f, 0.4f);
            Vector2[] places = [new(-1.2f, 0.4f), new(1, 4.2f), new(-1, 4.2f)];
            // Zip stops at the shorter list: at most three plain looks are shown, and a cast with
            // fewer leaves places empty.
            foreach (var (look, place) in cast.CharacterVisualTemplates.Zip(places))
                Stand(look, EnemyRank.Plain, place.X, place.Y);

            game.Show(stage);
            game.Look(new Vector3(0, 9, 15.5f), new Vector3(0, 0.9f, 0.6f));
            game.Run(0.2f);
            game.Picture(name);
            stage.DestroyNow();

            // Figures are parented to the current stage, so destroying the stage clears them too.
            // The rank decides only the scale here.
            void Stand(CharacterVisual look, EnemyRank rank, float x, float z)
            {
                var figure = look.Instantiate(stage.Transform).Transform;
                figure.LocalPosition = new Vector3(x, 0, z);
                figure.LocalEulerAngles = new Vector3(0, 18, 0);
                figure.LocalScale = new Vector3(EnemyTemplates.NumbersOf(rank).size);
            }
        }
    }
}
