namespace Vantor.Platformer.Character;

/// <summary>Multiplies the damage by values[0] and shows its visual between the two, pointing at the target.</summary>
public sealed class CriticEffect : ACharacterEffect
{
    public override void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    )
    {
        damageData.damage *= effect.values[0];
        var from = thisCharacter.PhysicalCenter;
        var to = target.PhysicalCenter;
        if (EffectSpawn.At(ref effect.visualEffect, (from + to) / 2, thisCharacter.Transform.Parent) is { } visual)
        {
            var heading = (to - from).XY;
            visual.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                MathF.Atan2(heading.Y, heading.X)
            );
        }
    }
}
