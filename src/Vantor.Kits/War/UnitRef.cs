namespace Vantor.War;

/// <summary>A unit as it was when the reference was made: it stops resolving once the unit dies or is revived.</summary>
public readonly struct UnitRef<T>(T unit)
    where T : IDamagable
{
    private readonly T _unit = unit;
    private readonly int _version = unit?.Version ?? 0;

    public bool IsValid => _unit is { IsAlive: true } && _unit.IsAlive() && _unit.Version == _version;

    public T? Unit => IsValid ? _unit : default;
}
