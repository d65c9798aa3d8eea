namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    public PlinkoMenu PlinkoScreen => Board.MenuConfig.plinkoMenuReference.GetMenuSafe(Context.MenuManager);

    /// <summary>Throws a double that fills the charge, in a world that has plinko. Returns as the turn begins.</summary>
    public void FillDoubleDiceCharge()
    {
        Board.GameConfig.battleTileRerollChance = -1;
        Player.DoubleDice = Board.GameConfig.doubleDiceRequirement - 1;
        Board.OnDiceRolled(1, 1);
    }

    /// <summary>Drops the balls that wait on the plinko screen, and runs until they have all landed.</summary>
    public void DropPlinkoBalls()
    {
        Tap(PlinkoScreen.dropButton);
        RunUntil(() => CanTap(PlinkoScreen.continueToMiniMarketButton), SettleLimitSeconds);
    }

    /// <summary>The next press of the shortest way through a plinko game.</summary>
    private Button? NextPlinkoButton(PlinkoMenu menu) =>
        Array.Find(
            [
                menu.tutorialPopup.yesButton,
                menu.continueToMiniMarketButton,
                menu.dropButton,
                menu.MiniMarketSubMenuManager.Menu.backButton,
            ],
            CanTap
        );
}
