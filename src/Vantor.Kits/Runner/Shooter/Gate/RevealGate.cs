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
        _revealModule.Init(data.revealGateHealth);
    }

    public override void Hit(float damage)
    {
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
