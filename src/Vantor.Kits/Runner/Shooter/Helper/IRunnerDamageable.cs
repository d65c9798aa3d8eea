namespace Vantor.ShooterRunner.Helper;

/// <summary>Something bullets damage: gates, fillables and the end sequence's blocks.</summary>
public interface IRunnerDamageable
{
    /// <summary>Whether a bullet that hits it stops.</summary>
    bool IsSolid();

    /// <exception cref="ArgumentOutOfRangeException">A damage of no number, which left the target at none.</exception>
    void Hit(float damage);

    /// <summary>The damage of a hit, refused at the call where it is no number.</summary>
    internal static float Checked(float damage) =>
        float.IsFinite(damage)
            ? damage
            : throw new ArgumentOutOfRangeException(nameof(damage), damage, "A hit's damage is a finite number.");
}
