/*
 * Turns a trigger contact into a timed knock on a runner. OnBegin hooks Touch to the collider;
 * Touch stamps the start time, counts the hit, adds the obstacle to the runner as a modifier, then
 * charges money and plays the effects. Modify works out the push from that stamp on each call
 * until the duration has passed. Count and stamp live in the one ObstacleData, so Init has to come
 * before the first touch for its values to apply.
 */
using Vantor.IdleGame;
using Vantor.ShooterRunner.Helper;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.ShooterRunner.Obstacle;

/// <summary>
/// Knocks a runner that touches it sideways or back for a while, takes money from the level's main wallet, shakes the
/// camera, and disappears after its last allowed touch.
/// </summary>
public sealed partial class Obstacle : Component, RunnerController.IModifier
{
    public Collider3D? collider;
    public ObstacleAnimationModule animModule;
    public ParticleEffectModule particleEffectModule;
    public VibrationModule vibrationModule;
    public CameraShakeModule cameraShakeModule = new();
    public MenuPaymentModule paymentModule = new();

    private ObstacleData _obstacleHit = new();

    private bool _isUsed;

    private LevelPlayer? _levelPlayer;

    public ObstacleData Data => _obstacleHit;

    public bool IsUsed => _isUsed;

    public void Init(ObstacleData data, LevelPlayer levelPlayer)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.moneyLose < 0)
            throw new ArgumentOutOfRangeException(
                nameof(data),
                data.moneyLose,
                $"{SceneObject.Path}: an obstacle's moneyLose takes a cost of 0 or more; below none a knock would pay "
                    + "the runner."
            );
        // Held by reference, and touches write their count and start time into it, so two
        // obstacles handed one instance would use up each other's hits.
        _obstacleHit = data;
        _levelPlayer = levelPlayer;
    }

    /// <summary>While the knock lasts, the runner is pushed along the knock's direction at a speed that fades to 0.</summary>
    public bool Modify(
        float modifierTime,
        ref RunnerController.MoveData data,
        ref Pose pose,
        RunnerController controller
    )
    {
        var t = RunnerController.Time - _obstacleHit.startTime;
        if (t > _obstacleHit.duration)
        {
            data.gravityMode = RunnerController.GravityMode.Global;
            return false;
        }
        var anchor = controller.AnchorPose;
        // In the anchor's frame the default direction (0, 0, -1) pushes backwards whichever way
        // the anchor is turned; the result goes back through the same anchor.
        var local = pose.GetInverseTransformedBy(anchor);
        // With force 10 and duration 0.5 the push starts at 10, is 5 after 0.25 and 0 at 0.5; the
        // return above keeps it from turning negative later.
        var speed = _obstacleHit.hitForce * (1 - t / _obstacleHit.duration);
        var direction = _obstacleHit.localHitOffset.Normalized;
        local = local with { Position = local.Position + direction * (speed * RunnerController.DeltaTime) };
        if (_obstacleHit.freezeX)
            controller.input.MoveInput = controller.input.MoveInput with { X = 0 };
        data.gravityMode = RunnerController.GravityMode.None;
        pose = local.GetTransformedBy(anchor);
        return true;
    }

    protected override void OnBegin()
    {
        if (collider is null)
            return;
        TriggerChecker.SubscribeIn(collider, Touch);
        collider.IsTrigger = true;
        animModule.Initiliaze();
    }

    private void Touch(Collider3D other)
    {
        // A runner's first touch passes even with a hitCount of 0; with 3, the third touch brings
        // the count to 3 and later ones are refused.
        if ((_isUsed && !_obstacleHit.CanHitMultipleTime) || !RunnerController.TryGet(other, out var runner))
            return;
        animModule.PlayAnim();
        // A touch during a running knock starts the fade over at full force.
        _obstacleHit.startTime = RunnerController.Time;
        _isUsed = true;
        _obstacleHit.CurrentHitCount++;
        var level = runner.Player ?? _levelPlayer;
        // Checked after the count goes up, so that the last allowed touch is the one that
        // schedules the removal.
        if (!_obstacleHit.CanHitMultipleTime && level is not null)
            level.RoutineManager.DoAction(Disappear, _obstacleHit.destroyTime);
        runner.AddModifier(this);
        if (level is BaseLevelPlayer player)
            Pay(player);
        if (level is not null)
        {
            vibrationModule.Vibrate(level.Transform);
            particleEffectModule.Play(level.Transform, level.Transform.InverseTransformPoint(Transform.Position));
        }
        if (_levelPlayer is not null)
            cameraShakeModule.Shake(_levelPlayer);
    }

    /// <summary>A currency is paid from the level's main wallet; without one that payment is skipped.</summary>
    private void Pay(BaseLevelPlayer player)
    {
        // A main wallet destroyed with its object takes nothing, as none does.
        var hasWallet = UIMoneyExtension.TryGetMainWallet(player, out var wallet) && wallet.IsAlive();
        if (paymentModule.type == PaymentType.Currency && !hasWallet || paymentModule.RefusesSetUp(SceneObject.Path))
            return;
        paymentModule.Change(player, wallet, "Obstacle", -_obstacleHit.moneyLose);
    }

    private void Disappear(bool complete, object? data)
    {
        // The obstacle may be destroyed during the delay, so it is checked for being alive before
        // it is switched off.
        if (complete && this.IsAlive())
            SceneObject.SetActive(false);
    }
}
