namespace Vantor.Platformer.Character;

/// <summary>A hit on its way to a character. Effects change it before it arrives.</summary>
public struct DamageData(float damage, Vector3 damagePosition)
{
    public float damage = damage;
    public float poiseMultiplayer = 1;
    public float knockbackMultiplayer = 1;

    /// <summary>Where the hit came from.</summary>
    public Vector3 damagePosition = damagePosition;
}
