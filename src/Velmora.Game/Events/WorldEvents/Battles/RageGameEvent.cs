namespace Vantor.Velmora;

/// <summary>Makes the enemy ahead attack faster.</summary>
public sealed class RageGameEvent : BattleTileNegativeBuffGameEvent<RageGameEvent.Configuration>
{
    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        Board.MenuConfig.rageGameEventMenuReference;

    protected override Configuration GetConfigurationFromContext(BaseGameContext context) =>
        GameEventConfiguration.GetConfigurationFromContext(context).rageGameEventConfig;

    protected override Action ApplyEffect(BattleTileBehaviour battle)
    {
        battle.ActivateRage(Config.attackSpeedMultiplier);
        battle.ActivateRageEffect();
        return () =>
        {
            battle.DeactivateRage();
            battle.DeactivateRageEffect();
        };
    }

    /// <summary>The settings of the rage event.</summary>
    public new sealed class Configuration : BattleTileNegativeBuffGameEvent<Configuration>.Configuration
    {
        /// <summary>The share of its own attack speed that the enemy gains.</summary>
        public float attackSpeedMultiplier = 1.2f;
    }
}
