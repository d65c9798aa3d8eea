namespace Vantor.War;

/// <summary>Area damage around a point, falling off linearly to <see cref="minDamageRate"/> at the rim.</summary>
[Serializable]
public struct SplashSettings
{
    public float radius;

    /// <summary>The share of the damage dealt at the rim.</summary>
    public float minDamageRate;

    public readonly bool IsValid => radius > 0;

    public readonly bool TryCalculateRate(float distance, out float rate)
    {
        if (distance >= radius)
        {
            rate = 0;
            return false;
        }
        rate = minDamageRate + ((1 - (distance / radius)) * (1 - minDamageRate));
        return true;
    }
}
