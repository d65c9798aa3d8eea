namespace Vantor.ShooterRunner.Gate;

/// <summary>A gate whose hits also play effects.</summary>
public sealed class PowerGate : AGate
{
    public ReusableGroup? bulletHitEffects;

    public override void Hit(float damage)
    {
        base.Hit(damage);
        bulletHitEffects?.Play();
    }
}
