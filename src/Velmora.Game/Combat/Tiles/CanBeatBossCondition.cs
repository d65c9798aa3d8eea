namespace Vantor.Velmora;

/// <summary>Met when the player is predicted to beat the boss of the current world.</summary>
public sealed class CanBeatBossCondition : Condition
{
    public override bool IsMet(BaseGameContext context) =>
        GameComponent.Get(context).WorldView.FindInChildren<BossTileBehaviour>()?.WouldFallToPlayer() ?? true;
}
