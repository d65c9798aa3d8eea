/*
 * Runs on each attack the pet reports through PetAttackSkill: the new slow replaces whatever slow
 * the target still had, then the effect is spawned and the result logged, with no chance roll
 * beforehand.
 */
namespace Vantor.Velmora;

/// <summary>Marks the target as slowed. Values: the multiplier, and the seconds.</summary>
public sealed class PetSlowSkill : PetAttackSkill
{
    public ReusableReference slowFx;

    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        var (slowMultiplier, slowDuration) = (values[0], values[1]);
        target.slowModule.AddSlow(slowMultiplier, slowDuration);
        slowFx.SpawnItem(Vector3.Zero, target.Transform.Parent);
        Log.Info(
            $"VelmoraLog: {target.SceneObject.Name} slowed by {pet.SceneObject.Name} for {slowDuration} seconds with {slowMultiplier}x multiplier"
        );
    }
}
