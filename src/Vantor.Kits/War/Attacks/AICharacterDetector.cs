using System.Diagnostics.CodeAnalysis;
using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>Perceives the damagable units in its volume: enemies, friends or both of the unit that it belongs to.</summary>
public sealed class AICharacterDetector : AIObjectDetector<AICharacterDetector.Ref>
{
    public Mode mode = Mode.EnemyOnly;

    private IWarUnit? _character;

    public enum Mode
    {
        EnemyOnly,
        AnyCharacter,
        FriendOnly,
    }

    public override void OnAIEnable(bool enabled)
    {
        base.OnAIEnable(enabled);
        if (enabled)
            _character = FindInParents<IWarUnit>();
    }

    public bool CheckMode(int team)
    {
        if (mode == Mode.AnyCharacter)
            return true;
        // Found on demand too: a volume may meet others before its mind is first enabled.
        var unit = _character.IsAlive() ? _character : _character = FindInParents<IWarUnit>();
        var enemy = unit?.WarManager?.IsEnemy(unit.Team, team) ?? false;
        return mode == Mode.EnemyOnly ? enemy : !enemy;
    }

    protected override bool TryGetObject(Collider3D collider, [MaybeNullWhen(false)] out Ref t, out int priority)
    {
        priority = 0;
        t = default;
        if (collider.Get<IDamagable>() is not { } damagable)
            return false;
        var candidate = new Ref(damagable);
        if (IsValid(candidate) == Validity.Invalid || !CheckMode(damagable.Team))
            return false;
        t = candidate;
        return true;
    }

    protected override Validity IsValid(Ref t) =>
        t.Damagable is not { IsAlive: true } unit ? Validity.Invalid
        : unit.IsTargetable && unit.Collider.Enabled ? Validity.Valid
        : Validity.TemporariInvalid;

    protected override bool Equals(Ref t1, Ref t2) => t1 == t2;

    /// <summary>A damagable as it was when the record was made: it stops resolving once the unit is revived.</summary>
    public readonly record struct Ref
    {
        public readonly IDamagable? damagable;
        public readonly int version;

        public Ref(IDamagable damagable) => (this.damagable, version) = (damagable, damagable.Version);

        public IDamagable? Damagable => damagable.IsAlive() && damagable.Version == version ? damagable : null;

        public bool IsValid => Damagable is not null;
    }
}
