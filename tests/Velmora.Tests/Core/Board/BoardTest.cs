using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>A booted game on a board of plain tiles, where a test puts just the kinds it needs.</summary>
public abstract class BoardTest : IDisposable
{
    protected BoardTest() => Game.BootToBoard().ClearBoard();

    protected GameDriver Game { get; } = new();

    protected GameComponent.Data Board => Game.Board;

    protected PlayerModel Player => Game.Player;

    protected PlayerVelmoraCharacter Hero => Board.Character;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>Puts a tile whose behaviour the test controls that many squares ahead.</summary>
    protected T Put<T>(int stepsAhead, Action<T>? configure = null)
        where T : TileBehaviour, new()
    {
        var kind = GameContent.Current.AddTile(
            $"test_{GameContent.Current.Tiles.Kinds.Count}",
            TileColors.Building,
            null,
            configure
        );
        return Game.PutTile(kind.Name, stepsAhead).Require<T>();
    }

    /// <summary>The messages of one type from now on.</summary>
    protected List<T> Record<T>()
        where T : struct
    {
        List<T> messages = [];
        Game.Context.EventBusManager.Subscribe<T>(messages.Add);
        return messages;
    }

    /// <summary>Does what the test tells it to when it is passed or stopped on.</summary>
    protected class ScriptedTile : TileBehaviour
    {
        public Action? OnPass { get; set; }

        public Action? OnStop { get; set; }

        public override void InternalPerformPassByAction(
            GameComponent.Data gc,
            Action onPassByActionComplete,
            bool simulating,
            int monetOfferIndex
        )
        {
            OnPass?.Invoke();
            onPassByActionComplete();
        }

        public override void InternalPerformStopAction(
            GameComponent.Data gc,
            Action onStopActionComplete,
            bool simulating,
            int monetOfferIndex
        )
        {
            OnStop?.Invoke();
            onStopActionComplete();
        }
    }

    /// <summary>Stands in for the battle kinds.</summary>
    protected sealed class EnemyTile : ScriptedTile, IEnemyTile
    {
        public VelmoraCharacter Enemy { get; set; } = null!;

        public bool IsBoss { get; set; }

        public int Replays { get; private set; }

        public void UpdateEnemyPosition() { }

        public bool TryReplayLostFight(GameComponent.Data gc) => ++Replays > 0;
    }
}
