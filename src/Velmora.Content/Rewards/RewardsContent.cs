namespace Vantor.Velmora.Content;

/// <summary>The popup in which tiles hand out their perks.</summary>
internal sealed class RewardsContent : Feature
{
    public override void Register(GameContent game) => game.Menus.baseEncounterPopupMenuRes = RewardScreens.Encounter;
}
