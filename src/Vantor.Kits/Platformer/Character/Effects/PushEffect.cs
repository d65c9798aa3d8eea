namespace Vantor.Platformer.Character;

/// <summary>Always breaks poise and throws the target away from the hit with values[0] as momentum or as speed.</summary>
public sealed class PushEffect : ACharacterEffect
{
    public Mode mode;

    public enum Mode
    {
        PowerAsMomentum = 0,
        PowerAsSpeed = 1,
    }

    public override void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    )
    {
        damageData.poiseMultiplayer = float.PositiveInfinity;
        damageData.knockbackMultiplayer = 0;
        var away = (target.PhysicalCenter - damageData.damagePosition).Normalized;
        var power = effect.values[0];
        var speed = mode == Mode.PowerAsSpeed ? power : power / target.Mass;
        target.CurrentVelocity = away * speed;
        target.JumpStart(0.2f);
    }
}
