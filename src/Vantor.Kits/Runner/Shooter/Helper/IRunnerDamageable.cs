namespace Vantor.ShooterRunner.Helper;

/// <summary>Something bullets damage: gates, fillables and the end sequence's blocks.</summary>
public interface IRunnerDamageable
{
    /// <summary>Whether a bullet that hits it stops.</summary>
    bool IsSolid();

    void Hit(float damage);
}
