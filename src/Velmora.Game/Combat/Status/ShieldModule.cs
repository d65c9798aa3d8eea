namespace Vantor.Velmora;

/// <summary>A bubble that swallows a number of hits.</summary>
public sealed class ShieldModule
{
    public readonly VelmoraCharacter chr;

    private readonly SceneObject? _shieldObj;
    private int _shieldAbsorbeCount;

    public ShieldModule(VelmoraCharacter character)
    {
        chr = character;
        if (character.GameConfig.shieldObject is not { } template)
            return;
        _shieldObj = StatusMarker.Create(template, character);
        _shieldObj.Transform.LocalScale *= CalculateShieldScaleFromCharacter(character);
    }

    /// <summary>The height from the ground to the top of the fighter's model.</summary>
    public static float CalculateShieldScaleFromCharacter(VelmoraCharacter character) =>
        StatusMarker.BoundsOf(character.animator.SceneObject) is { } body
            ? Math.Max(body.Max.Y, 0) - Math.Min(body.Min.Y, 0)
            : 0;

    /// <summary>Sets the charges; they do not add to those that are left.</summary>
    public void AddShield(int count)
    {
        if (_shieldObj == null)
            return;
        _shieldAbsorbeCount = Math.Max(count, 0);
        _shieldObj.SetActive(count > 0);
    }

    public bool TryAbsorbDamage(float damage)
    {
        if (damage <= 0)
            return true;
        if (_shieldAbsorbeCount == 0)
            return false;

        _shieldObj!.Transform.Position = chr.Transform.Position;
        AddShield(_shieldAbsorbeCount - 1);
        return true;
    }

    public void Reset() => AddShield(0);
}
