namespace Vantor.Platformer.Character;

/// <summary>The effects an attack applies to each hit on its way to the target.</summary>
[Serializable]
public struct CharacterEffectGroup
{
    public List<CharacterEffect>? effects;

    /// <summary>Each entry applies when a uniform draw in [0, 1] is at most its probability.</summary>
    public readonly void ApplyEffect(Character2D thisCharacter, Character2D target, ref DamageData damageData)
    {
        if (effects is null)
            return;
        for (var i = 0; i < effects.Count; i++)
        {
            var entry = effects[i];
            if (entry.probability < Rng.Value)
                continue;
            entry.effect.ApplyEffect(thisCharacter, ref entry, target, ref damageData);
            // The entry's visual remembers what it spawned.
            effects[i] = entry;
        }
    }
}
