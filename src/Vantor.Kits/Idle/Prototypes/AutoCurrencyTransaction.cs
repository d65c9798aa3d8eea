using Vantor.IdleGame;
using CharacterController = Vantor.NoraltIdle.Character.CharacterController;

namespace Vantor.NoraltIdle;

/// <summary>A plate that buys its unit's next rank the moment a prototype character with the money steps on it.</summary>
public class AutoCurrencyTransaction : TriggerUnitExtension
{
    public const string p_tag = "CurrencyTrigger";

    public override string TargetTag => p_tag;

    /// <summary>The plate reads its unit only when somebody steps on it.</summary>
    protected override void Initialize(IUnit? unit) { }

    protected override void TriggerEntered(Collider3D trigger, int newCount)
    {
        if (
            trigger.FindInParents<CharacterController>() is not { } character
            || Unit is not { } unit
            || !unit.CanBeUpgraded()
            || unit.Spawner!.GetUpgradeCost() is not { } cost
            || !character.wallet.TryRemove(cost, out _)
        )
            return;
        unit.Spawner.Upgrade();
    }

    /// <summary>Leaving the plate ends nothing: a purchase happens at once.</summary>
    protected override void TriggerExited(Collider3D trigger, int newCount) { }
}
