namespace Vantor.Velmora.Content;

/// <summary>The popup in which minigames hand out their rewards.</summary>
internal sealed class SharedMinigameContent : Feature
{
    public override void Register(GameContent game) =>
        game.Menus.minigameRewardsPopupMenuReference.menuRes = MinigameRewards.ClaimPopup;
}
