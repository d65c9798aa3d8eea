using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>Times the board of one game that passes through every world.</summary>
internal sealed class BoardBench(GameWindow window) : IDisposable
{
    private const float CalmSeconds = 5;
    private const int ViewsPerWorld = 4;
    private const int Fights = 3;
    private const int Walk = 7;

    private readonly GameDriver _game = window.NewGame().BootToBoard();

    /// <summary>Looks at each world from every side, and measures the idle board where most triangles are in view.</summary>
    public FrameCost BusiestBoard()
    {
        var views = new List<(int Triangles, int World, int Tile)>();
        for (int world = 1; world <= _game.Board.WorldConfig.worlds.Length; world++)
        {
            _game.GoToWorld(world);
            for (int side = 0; side < ViewsPerWorld; side++)
            {
                int tile = side * _game.Board.TileCount / ViewsPerWorld;
                StandOn(tile);
                window.Present();
                views.Add((TrianglesInView(), world, tile));
            }
        }

        var busiest = views.Max();
        _game.GoToWorld(busiest.World);
        StandOn(busiest.Tile);
        var cost = FrameCost.Measure(_game, window, warmUpFrames: 30, frames: 180);
        // Counted again once measured: the plainer meshes of things seen small are made on workers after they are first
        // asked for, and the first count may have met the full ones.
        BenchCommand.Note($"busiest view: world {busiest.World}, tile {busiest.Tile}, {TrianglesInView()} triangles");
        return cost;
    }

    /// <summary>The median frame, undrawn, of turns that walk to an enemy and fight it.</summary>
    public double UpdateDuringWalksAndFights()
    {
        var frames = new List<double>();
        _game.Board.GameConfig.doubleDiceActiveWorld = int.MaxValue;
        StandOn(0);
        for (int fight = 0; fight < Fights; fight++)
        {
            var enemy = _game.PutTile("battle", Walk).Require<BattleTileBehaviour>().enemy;
            var hero = _game.Board.Character;
            _game.Stepped = took => frames.Add(took.TotalMilliseconds);
            _game.Roll(Walk);
            _game.RunUntil(() => hero.InCombat && (enemy.HPRatio < 1 || hero.HPRatio < 1));

            // A new hero would fall in a late world.
            _game.TryRunUntil(() => (hero.HP = hero[StatType.MaxHP]) > 0 && !enemy.Alive, CalmSeconds);
            _game.Stepped = null;
            enemy.HP = 0;
            _game.Settle();
        }
        return FrameCost.Median(frames);
    }

    public void Dispose() => _game.Dispose();

    private static int TrianglesInView()
    {
        var list = new DrawList();
        Stage.Current.RecordWorld(list);
        return list.Commands.ToArray().Sum(command => command.Count) / 3;
    }

    private void StandOn(int tile)
    {
        _game.Player.LastStoppedTileIndex = _game.Player.CurrentTileIndex = tile;
        _game.Board.Character.Transform.Position = _game.Board.GetTile(tile).Transform.Position;
        _game.Run(CalmSeconds);
    }
}
