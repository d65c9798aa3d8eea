/*
 * Scripts scenes on the board for the picture tour: a turn, altered tiles, a bare plot and the
 * worlds. Each method boots a game to the board, brings about a state and lets time run;
 * TileStates and BarePlot take no picture themselves but end in the state they set up.
 */
namespace Vantor.Velmora.Harness;

internal static class BoardStops
{
    [TourStop("board")]
    private static void Turn(GameDriver game)
    {
        game.BootToBoard().Run(1);
        game.Picture("idle");
        game.Roll(7);
        game.Run(0.3f);
        game.Picture("throw");
        // Waiting for a tile rather than a time catches the figure on its way: a roll of 7 passes
        // tile 2 before it stops on 7.
        game.RunUntil(() => game.Player.CurrentTileIndex == 2);
        game.Run(0.15f);
        game.Picture("walk");
        game.RunUntil(() => game.Player.CurrentTileIndex == 7);
        game.Run(1.2f);
        game.Picture("stop");
    }

    [TourStop("board-tile-states")]
    private static void TileStates(GameDriver game)
    {
        game.BootToBoard();
        game.Board.GetTile(1).EnablePotion();
        game.Board.GetTile(2).ApplyChain(3, isGameEvent: true);
        game.Board.GetTile(3).EnableKnifeHit();
        game.Board.GetTile(4).LockTileBehaviour(onlyVisually: false);
        game.Board.Character.freezeModule.Freeze(5);
        game.Board.Character.slowModule.AddSlow(0.5f, 5);
        game.Run(1);
    }

    [TourStop("board-plot")]
    private static void BarePlot(GameDriver game)
    {
        game.BootToBoard().LandOn("building");
        game.Run(0.6f);
    }

    [TourStop("worlds")]
    private static void Worlds(GameDriver game)
    {
        game.BootToBoard().Board.SuccessConditionMet();
        // Each check first tries to confirm a popup, and looks for the worlds popup only when that
        // returns false.
        game.RunUntil(() =>
            !game.ConfirmPopup()
            && game.Context.MenuManager.TopMenu is WorldsPopup { CurrentState: UI.BaseMenu.State.Opening }
        );
        game.Run(1.2f);
        game.Picture("journey");
        game.Settle();

        for (int world = 1; world <= game.Board.WorldConfig.worlds.Length; world++)
        {
            game.GoToWorld(world);
            game.Run(1.5f);
            game.Picture($"{world}");
        }
    }
}
