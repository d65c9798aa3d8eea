namespace Vantor.Velmora;

/// <summary>Points at the shop's first pet draw, once the shop has scrolled there.</summary>
public sealed class PressPetDrawTicketButtonTutorialStep : HighlightTutorialStep
{
    private const float ScrollSeconds = 0.5f;

    protected override Button? FindTarget() => MainMenu.ShopSubMenuManager.Menu.drawPetPanel.firstOfferView.button;

    protected override bool Aim()
    {
        MainMenu.ShopSubMenuManager.Menu.FocusToPetSection();
        AimLater().Forget();
        return true;
    }

    private async Task AimLater()
    {
        await Wait.Seconds(ScrollSeconds);

        // A step that ended during the wait, by its own tap or by a popup over it, lights nothing more.
        if (this.IsAlive() && !HasEnded)
            base.Aim();
    }
}
