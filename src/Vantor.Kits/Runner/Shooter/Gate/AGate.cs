using Vantor.ShooterRunner.Helper;

namespace Vantor.ShooterRunner.Gate;

/// <summary>
/// A gate on the road with a gate type and an amount: bullets change the amount, and the character that passes
/// through takes it into its totals and closes the gate.
/// </summary>
public abstract partial class AGate : Component, IRunnerDamageable
{
    public Collider3D? collider;
    public VisualModule visualModule = new();
    public GateAnimation animator;

    private LevelPlayer? _player;

    private GateComponent.Data.GateData? _data;

    private GateAmountCalculator _gateAmountCalculator = new(0, 1, 1);

    public GateType? GateType => _data?.gateType;

    public float CurrentAmount => _gateAmountCalculator.CurrentAmount;

    public LevelPlayer? LevelPlayer => _player;

    public GateAmountCalculator Calculator => _gateAmountCalculator;

    public bool IsSolid() => true;

    public virtual void Init(GateComponent.Data.GateData data, LevelPlayer player)
    {
        _player = player;
        _data = data;
        _gateAmountCalculator = new GateAmountCalculator(
            data.startAmount,
            data.amountMultiplier,
            data.amountTextRepresentationMultiplier
        );
        if (collider is not null)
            TriggerChecker.SubscribeIn(collider, CheckGateEffect);
        visualModule.Init(_gateAmountCalculator, data);
        visualModule.UpdateVisual();
    }

    /// <summary>A bullet's hit: the amount grows by the hit's power.</summary>
    public virtual void Hit(float damage)
    {
        _gateAmountCalculator.AddAmount(IRunnerDamageable.Checked(damage));
        visualModule.UpdateVisual();
    }

    /// <summary>What passes through and takes gates uses this one, which then closes.</summary>
    public virtual void CheckGateEffect(Collider3D other)
    {
        if (other.SceneObject.Get<IGateEffect>() is not { } effect)
            return;
        effect.Use(this);
        DisableGate();
    }

    public void DisableGate()
    {
        if (collider is not null)
            collider.Enabled = false;
        animator.Play(GateAnimation.GateState.CHARACTER_HIT);
    }

    /// <summary>The gate's amount, what a point of bullet damage adds, and the factor to the number shown.</summary>
    public sealed class GateAmountCalculator(float amount, float amountMultiplier, float textMultiplier)
    {
        public float amount = amount;
        public float amountMultiplier = amountMultiplier;
        public float textMultiplier = textMultiplier;

        public float CurrentAmount => amount;

        public float CurrentAmountTextRepresentation => amount * textMultiplier;

        public void AddAmount(float projectilePower) => amount += amountMultiplier * projectilePower;
    }
}
