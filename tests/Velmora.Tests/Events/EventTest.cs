namespace Vantor.Velmora.Tests;

/// <summary>A board on which world events are started and the game is restarted in the middle of them.</summary>
public abstract class EventTest : BoardTest
{
    protected GameEventManager Events => GameEventManager.Get(Game.Context);
    protected EventCardData Cards => Player.EventCardData;
    protected VelmoraTile[] Tiles => Board.WorldView.velmoraMap.tiles;

    /// <summary>Restarts the game on the board as the test has laid it out.</summary>
    protected void Restart()
    {
        string[] kinds = [.. Player.World.levelLayout.layout.Select(template => template.SceneObject.Name)];
        Game.Restart();
        var content = Content.GameContent.Current;
        content.Worlds.worlds[0].levelLayout.layout = Array.ConvertAll(kinds, content.Tiles.Template);
        Game.Settle();
        Game.Run(1);
    }

    /// <summary>Walks without the dice, and lets whatever is still in the air land.</summary>
    protected void Walk(int steps)
    {
        Board.Advance(steps).Forget();
        Game.Settle();
        Game.Run(1.5f);
    }

    protected static bool IsShown(VelmoraTile tile) => tile.childrenTileMeshPivot.SceneObject.ActiveSelf;
}
