using Vantor.Core.Components;

namespace Vantor.VuvorIdovudEveze;

/// <summary>
/// A pickup on a spawned object: it appears, idles through weighted animations, and when a body of the chosen layers
/// touches it, it counts towards the level's score, fires output 0, spawns its effect and hides after its last clip.
/// </summary>
public sealed class CollectableBehaviour
    : Component,
        IComponentExtension,
        ILogicComponent,
        ITriggerHandler2D,
        ITriggerHandler3D
{
    public static class Outputs
    {
        /// <summary>Carries the pickup's transform.</summary>
        public const int Collected = 0;
    }

    /// <summary>0 counts towards the level's total score.</summary>
    public int type;

    public AAnimation? animation;

    /// <summary>The trigger; the 2D one wins when both are set.</summary>
    public Collider2D? collider;

    public Collider3D? collider3D;

    /// <summary>Played once at start; -1 for none.</summary>
    public int appearAnimation = -1;

    /// <summary>Played when collected; -1 for none, which hides the object at once.</summary>
    public int collectedAnimation = -1;

    public int[] cycleAnimations = [];

    /// <summary>A missing entry weighs 1.</summary>
    public float[] cycleAnimationWeights = [];

    public int layerMask = -1;
    public ReusableReference takeEffect;
    public float availableScore = 1;

    /// <summary>Idle animations play at a speed drawn from 1 - delta to 1 + delta.</summary>
    public float randomSpeedDelta = 0.3f;

    [Stored]
    private LogicConnections? _connections;

    private LevelPlayer? _player;

    private Dictionary<int, BaseComponent> _components = [];

    private bool _collected;

    private AnimationState? _animationState;

    public LogicConnections? Connections
    {
        get => _connections;
        set => _connections = value;
    }

    public bool IsCollected => _collected;

    public bool ColliderEnabled
    {
        get => collider is not null ? collider.Enabled : collider3D?.Enabled ?? false;
        set
        {
            if (collider is not null)
                collider.Enabled = value;
            else if (collider3D is not null)
                collider3D.Enabled = value;
        }
    }

    /// <summary>Whether the body under the trigger takes part in physics.</summary>
    public bool Simulated
    {
        get => collider is not null ? collider.Body?.Simulated ?? false : collider3D?.Body?.Enabled ?? false;
        set
        {
            if (collider?.Body is { } body2D)
                body2D.Simulated = value;
            else if (collider3D?.Body is { } body3D)
                body3D.Enabled = value;
        }
    }

    public void Start(BaseComponent.InitArgs initData)
    {
        _collected = false;
        Enabled = true;
        _components = initData.components;
        _player = initData.player;
        animation?.EnsureInit();
        if (appearAnimation >= 0 && animation is not null)
            _animationState = PlayAnimation(appearAnimation, loop: false);
        if (type == 0 && _player is BaseLevelPlayer level)
            level.TotalScore += availableScore;
    }

    public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

    public void OnOverlapBegan(Collider2D other)
    {
        if (ColliderEnabled && other.Body is { } body && layerMask.HasLayer(body.SceneObject.Layer))
            Collected();
    }

    public void OnOverlapBegan(Collider3D other)
    {
        if (ColliderEnabled && other.Body is { } body && layerMask.HasLayer(body.SceneObject.Layer))
            Collected();
    }

    /// <summary>Counts one towards the level's score, tells the logic, and hides, after the collected clip if any.</summary>
    public void Collected()
    {
        if (type == 0 && _player is BaseLevelPlayer level)
            level.Score += 1;
        var hasClip = collectedAnimation >= 0 && animation is not null;
        if (hasClip)
            _animationState = PlayAnimation(collectedAnimation, loop: false);
        _connections?.InvokeSimple(this, Outputs.Collected, Transform, _components);
        if (hasClip && _player is not null)
        {
            ColliderEnabled = false;
            Simulated = false;
            takeEffect.SpawnItem(Transform.Position, _player.Transform);
            _player.RoutineManager.DoAction((_, _) => SceneObject.SetActive(false), _animationState!.PlayDuration);
        }
        else
            SceneObject.SetActive(false);
        _collected = true;
    }

    public AnimationState PlayAnimation(int id, bool loop) => animation!.PlayAnimation(id, loop, 0);

    public void ApplyRandom(AnimationState state)
    {
        if (randomSpeedDelta != 0)
            state.Speed = Rng.Range(1 - randomSpeedDelta, 1 + randomSpeedDelta);
    }

    /// <summary>The weight of idle clip <paramref name="i"/>; 1 for a clip past the weights given.</summary>
    public float GetCycleAnimationWeight(int i) =>
        i < 0 ? throw new ArgumentOutOfRangeException(nameof(i), i, "An idle clip is numbered from 0.")
        : i < cycleAnimationWeights.Length ? cycleAnimationWeights[i]
        : 1;

    /// <summary>Between clips, draws the next idle clip by weight.</summary>
    protected override void Tick()
    {
        if (_collected || animation is null)
        {
            Enabled = false;
            return;
        }
        if (_animationState is not null && animation.IsPlaying(_animationState))
            return;
        if (cycleAnimations.Length == 0)
            return;
        var total = 0f;
        for (var i = 0; i < cycleAnimations.Length; i++)
            total += GetCycleAnimationWeight(i);
        var r = Rng.Range(0, total);
        var sum = 0f;
        for (var i = 0; i < cycleAnimations.Length; i++)
        {
            sum += GetCycleAnimationWeight(i);
            if (sum < r)
                continue;
            _animationState = PlayAnimation(cycleAnimations[i], loop: false);
            ApplyRandom(_animationState);
            return;
        }
    }
}
