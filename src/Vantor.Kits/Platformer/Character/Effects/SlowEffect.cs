using Vantor.Platformer.PropertyModifier;

namespace Vantor.Platformer.Character;

/// <summary>Multiplies the target's walk speed by values[1] for values[0] seconds.</summary>
public sealed class SlowEffect : ACharacterEffect, IModifierDescription
{
    private static readonly PerRun<List<Property>> EmptyProperties = new(() => []);

    public override void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    ) => target.AddPropertyModifier(this, new Modifier(effect.values[0], effect.values[1]));

    /// <summary>The walk speed of the target's first walk module; none for a target that does not walk.</summary>
    public List<Property> FindMethods(Component target) =>
        target.FindInChildren<Side2DMove>() is { } move
            ? [new Property(move, nameof(Side2DMove.walkSpeed))]
            : EmptyProperties.Value;
}
