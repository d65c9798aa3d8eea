using System.Globalization;
using Vantor.ShooterRunner.Helper;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

/// <summary>
/// A block of the end sequence: bullets wear it down until it breaks and leaves a reward; a runner that runs into a
/// whole block stops there.
/// </summary>
public sealed partial class RunnerEndSequenceCollectable : Component, IRunnerDamageable
{
    public Collider3D? collider;
    public CollectableText text;
    public CollectableAnimation animation;
    public VibrationModule destroyVibration;
    public VibrationModule characterHitVibration;
    public ParticleEffectModule destroyEffect;
    public ParticleEffectModule collectEffect;

    private SceneObject? _collectableTemplate;

    private float _hitAmount;

    private float _score;

    private SceneObject? _instantiatedCollectable;

    private int _lineIndex;

    private Action<CollectibleHitStatistics>? _runnerCharacterHitReceived;

    public event Action<CollectibleHitStatistics>? runnerCharacterHitReceived
    {
        add => _runnerCharacterHitReceived += value;
        remove => _runnerCharacterHitReceived -= value;
    }

    public float Health => _hitAmount;

    public int LineIndex => _lineIndex;

    /// <summary>Whether bullets broke it.</summary>
    public bool IsBroken => _instantiatedCollectable is not null;

    public bool IsSolid() => true;

    public void Init(float amount, float score, SceneObject? collectable, int lineIndex)
    {
        (_hitAmount, _score, _collectableTemplate, _lineIndex) = (amount, score, collectable, lineIndex);
        if (collider is not null)
            TriggerChecker.SubscribeIn(collider, RunnerHit);
        text.Visualize(_hitAmount);
    }

    /// <summary>A bullet; a block already broken takes no more hits, so a second bullet in a step breaks nothing again.</summary>
    public void Hit(float damage)
    {
        if (IsBroken)
            return;
        _hitAmount -= IRunnerDamageable.Checked(damage);
        if (_hitAmount >= 1)
        {
            animation.Animate(CollectableAnimation.AnimationState.BULLET_HIT);
            text.Visualize(_hitAmount);
            return;
        }
        animation.Animate(CollectableAnimation.AnimationState.ON_DESTROY);
        text.DisableText();
        if (collider is not null)
        {
            TriggerChecker.UnsubscribeIn(collider, RunnerHit);
            collider.Enabled = false;
        }
        _instantiatedCollectable =
            _collectableTemplate?.Instantiate(Transform) ?? new SceneObject("reward", SceneObject);
        if (_instantiatedCollectable.Get<Collider3D>() is { } reward)
            TriggerChecker.SubscribeIn(reward, Collect);
        destroyEffect.Play(Transform, Vector3.Zero);
        destroyVibration.Vibrate(Transform);
    }

    private void RunnerHit(Collider3D other)
    {
        if (!RunnerController.TryGet(other, out var runner))
            return;
        runner.moveData.speed = 0;
        runner.moveData.sideSpeed = 0;
        StandAgainst(runner);
        characterHitVibration.Vibrate(Transform);
        _runnerCharacterHitReceived?.Invoke(
            new CollectibleHitStatistics(runner.Transform.Position.Z, Transform.Position.Z, _lineIndex)
        );
    }

    /// <summary>
    /// Steps a stopped runner back to the block's near face: the overlap is seen a physics step after it began, by
    /// which time the runner is a step's run and its own radius into the block.
    /// </summary>
    private void StandAgainst(RunnerController runner)
    {
        if (collider is null || runner.moveModule.controller is not { } capsule)
            return;
        // Along the way the runner faces, whichever way the row was turned.
        var forward = runner.Transform.Forward with
        {
            Y = 0,
        };
        if (forward == Vector3.Zero)
            return;
        forward = forward.Normalized;
        var bounds = collider.Bounds;
        var halfDepth = Vector3.Dot(bounds.Extents, Vector3.Abs(forward));
        var nearFace = Vector3.Dot(bounds.Center, forward) - halfDepth;
        var into = Vector3.Dot(runner.Transform.Position, forward) + capsule.Radius - nearFace;
        if (into > 0)
            runner.Transform.Position -= forward * into;
    }

    private void Collect(Collider3D other)
    {
        if (!RunnerController.TryGet(other, out var runner) || _instantiatedCollectable is not { ActiveSelf: true })
            return;
        if (runner.Player is BaseLevelPlayer player)
            player.Score += _score;
        _instantiatedCollectable.SetActive(false);
        collectEffect.Play(Transform, Vector3.Zero);
    }

    [Serializable]
    public struct CollectableText
    {
        public WorldText? amountText;

        public readonly void Visualize(float amount) =>
            amountText?.Text = ((int)amount).ToString(CultureInfo.InvariantCulture);

        public readonly void DisableText() => amountText?.SceneObject.SetActive(false);
    }

    [Serializable]
    public struct CollectableAnimation
    {
        public Animator? animator;
        public int idle;
        public int bulletHit;
        public int onDestory;

        public enum AnimationState
        {
            IDLE = 0,
            BULLET_HIT = 1,
            ON_DESTROY = 2,
        }

        public readonly void Animate(AnimationState state)
        {
            var hash = state switch
            {
                AnimationState.BULLET_HIT => bulletHit,
                AnimationState.ON_DESTROY => onDestory,
                _ => idle,
            };
            if (animator is { IsReady: true } ready && hash != 0)
                ready.Play(hash);
        }
    }
}

/// <summary>Where a runner ran into a block: its z, the block's z and the block's row.</summary>
public readonly record struct CollectibleHitStatistics(float zPosCharacter, float zPosCollectible, int lineIndex);
