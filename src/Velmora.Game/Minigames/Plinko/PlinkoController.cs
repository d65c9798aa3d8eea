/*
 * Keeps the one doubles board of a run and credits the player with a mini-market coin for each
 * reward spawned. EnsureInstance creates the board, Init must supply the player model before
 * rewards can spawn, and DropAll hands the balls to the spawner. DisplayMarket shows either the
 * machine or the market.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora;

/// <summary>The doubles board. Every reward that it spawns is one mini-market coin.</summary>
public sealed class PlinkoController : PlinkoBoard
{
    /// <summary>
    /// The box is the slot that EnsureInstance fills; it holds null until then.
    /// </summary>
    private static readonly PerRun<StrongBox<PlinkoController?>> Current = new(() => new());

    public PlinkoMachineController machineController = null!;
    public SceneObject marketVisual = null!;
    public WorldText? totalRewardCountText;
    public ItemSet.ItemPath rewardPath;

    private PlayerModel _playerModel = null!;

    public static PlinkoController? Instance => Current.Value.Value;

    public static void EnsureInstance(AssetLink<PlinkoController>? template) =>
        Current.Value.Value ??= Create(template);

    public void Init(GameComponent.Data gameComponent)
    {
        _playerModel = gameComponent.PlayerModel;
        // Removing before adding keeps one subscription over many games, so that no reward is
        // counted twice.
        PlinkoRewardSpawner.OnSingleRewardSpawned.RemoveAddListener(OnSingleRewardSpawn);
    }

    public void DropAll(int count, float delay, Action? onAllBallsSpawned, Action? onAllBallsReachedGoal)
    {
        BeginDrop(onAllBallsSpawned, onAllBallsReachedGoal);
        ballSpawner.SpawnBalls(count, delay);
    }

    public override void CleanUp()
    {
        DisplayMarket(false);
        base.CleanUp();
    }

    public void DisplayMarket(bool display)
    {
        marketVisual.SetActive(display);
        machineController.SceneObject.SetActive(!display);
    }

    private void OnSingleRewardSpawn() => _playerModel.MiniMarketCoin++;
}
