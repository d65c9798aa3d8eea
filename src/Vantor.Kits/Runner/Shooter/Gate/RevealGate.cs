namespace Vantor.ShooterRunner.Gate;

/// <summary>A gate covered by a board that bullets must break before the gate can be used; bullets never change its amount.</summary>
public sealed partial class RevealGate : AGate
{
    public RevealModule _revealModule = new();

    public override void Init(GateComponent.Data.GateData data, LevelPlayer player)
    {
        base.Init(data, player);
        if (_revealModule.IsPartsEmpty)
            visualModule.DisableColorModule();
        // Above 0 it is the board's health and 0 keeps the board's own; below, or of no number, it means neither.
        if (!(data.revealGateHealth >= 0))
            Log.Warning(
                $"Level '{player.LevelName}': the reveal gate {SceneObject.Name} has a revealGateHealth of "
                    + $"{data.revealGateHealth}, where above 0 is the board's health and 0 keeps the board's own; it "
                    + "keeps the board's own."
            );
        _revealModule.Init(data.revealGateHealth);
    }

    public override void Hit(float damage)
    {
        Helper.IRunnerDamageable.Checked(damage);
        animator.Play(GateAnimation.GateState.BULLET_HIT);
        if (_revealModule.IsActive)
        {
            _revealModule.Refresh(damage);
            if (_revealModule.IsActive)
                return;
        }
        visualModule.EnableColorModule();
        visualModule.UpdateVisual();
    }

    /// <summary>The runner is let through only once the board is broken.</summary>
    public override void CheckGateEffect(Collider3D other)
    {
        if (!_revealModule.IsActive)
            base.CheckGateEffect(other);
    }
}
