/*
 * Runs the board on which the balls drop and passes powerups on to the powerup controller.
 * EnsureInstance has to come before any use of Instance, and Init before the first drop, as it
 * connects the spawner's reward event. A drop then begins the round, stores the caller's reward
 * callback and spawns the ball or balls; each reward event is forwarded to the callback stored
 * last.
 */
using System.Runtime.CompilerServices;
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora;

/// <summary>The board of the pet drops, with its powerups.</summary>
public sealed class PetPlinkoController : PlinkoBoard
{
    private static readonly PerRun<StrongBox<PetPlinkoController?>> Current = new(() => new());

    public PlinkoPowerupController powerUpController = null!;

    /// <summary>
    /// Belongs to the latest drop: a reward from a ball dropped earlier also goes to this callback.
    /// </summary>
    private Action? _onSingleRewardSpawned;

    /// <summary>
    /// Null until EnsureInstance has created the board.
    /// </summary>
    public static PetPlinkoController? Instance => Current.Value.Value;

    /// <summary>
    /// Creates the board only if there is none yet, so further calls ignore their template.
    /// </summary>
    public static void EnsureInstance(AssetLink<PetPlinkoController>? template) =>
        Current.Value.Value ??= Create(template);

    public void Init(GameComponent.Data gameComponent) =>
        PetPlinkoRewardSpawner.OnSingleRewardSpawned.RemoveAddListener(OnSingleRewardSpawn);

    public void DropOne(Action? onAllBallsReachedGoal, Action? onRewardSpawned)
    {
        BeginDrop(null, onAllBallsReachedGoal);
        // Set before the spawn, so that no reward can arrive without its callback.
        _onSingleRewardSpawned = onRewardSpawned;
        ballSpawner.SingleSpawn(multishotSpawn: false);
    }

    public void DropAll(
        int count,
        float delayBetweenDrops,
        Action? onAllBallsSpawned,
        Action? onAllBallsReachedGoal,
        Action? onRewardSpawned
    )
    {
        BeginDrop(onAllBallsSpawned, onAllBallsReachedGoal);
        _onSingleRewardSpawned = onRewardSpawned;
        ballSpawner.SpawnBalls(count, delayBetweenDrops);
    }

    /// <summary>
    /// MaxBall has no case here or in DisablePowerup, so it passes without effect.
    /// </summary>
    public void ApplyPowerup(PowerupType type, float multiplier)
    {
        switch (type)
        {
            case PowerupType.Multishot:
                // The cast drops the fraction: a multiplier of 2.9 gives 2.
                ApplyMultishot((int)multiplier);
                break;
            case PowerupType.SuperPin:
                ApplySuperPin(multiplier);
                break;
            case PowerupType.GoalBooster:
                ApplyGoalBooster(multiplier);
                break;
        }
    }

    public void DisablePowerup(PowerupType type)
    {
        switch (type)
        {
            case PowerupType.Multishot:
                powerUpController.DisableMultishots();
                break;
            case PowerupType.SuperPin:
                powerUpController.DisableSuperPins();
                break;
            case PowerupType.GoalBooster:
                powerUpController.DisableBoosters();
                break;
        }
    }

    public void ApplyMultishot(int multiplier) => powerUpController.ApplyMultishot(multiplier);

    public void ApplySuperPin(float multiplier) => powerUpController.ApplySuperPin(multiplier);

    public void ApplyGoalBooster(float multiplier) => powerUpController.ApplyGoalBooster(multiplier);

    private void OnSingleRewardSpawn() => _onSingleRewardSpawned?.Invoke();
}
