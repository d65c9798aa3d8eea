/*
 * Plays the bank stop in one of two ways: through the menu, or as a simulation that shows nothing.
 * In both the loot is paid before onStopActionComplete is called, which for the menu happens only
 * after the player has claimed the reward.
 */
namespace Vantor.Velmora;

/// <summary>Opens the bank's deposit boxes and pays the loot that is matched first.</summary>
public sealed class BankHeistTileBehaviour : TileBehaviour
{
    public BankHeistMenu.Configuration configuration = new();

    protected override IEnumerable<Perk> UpgradablePerks => configuration.contents.Select(content => content.Perk);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        if (simulating)
        {
            Simulate(gc);
            onStopActionComplete();
            return;
        }

        var menus = MenuManagerOrderedProcessor.Get(gc.Context);
        var heist = gc.MenuConfig.bankHeistMenuReference.GetMenuSafe(gc.Context.MenuManager);
        heist.Prepare(configuration, OnMenuClosed);
        menus.PushMenu(heist);

        void OnMenuClosed(BankHeistMenu menu, Perk loot)
        {
            // Paid while the menu is still up, because the payment starts from the tally's
            // position in it.
            PayFrom(gc, loot, menu.topContentView.Transform.Position);
            menus.PopMenu(menu);
            onStopActionComplete();
        }
    }

    private void Simulate(GameComponent.Data gc)
    {
        Log.Info("Simulating BankHeistTileBehaviour...");
        // A single weighted draw stands for the whole game, so the odds are those of one box and
        // not those of a race to needMatchCount.
        var loot = configuration.contents[configuration.DrawContentIndex()].Perk;
        Pay(gc, loot);
        Log.Info($"BankHeistTileBehaviour simulated. Rewards:\n{loot.GetShortDescription(gc.Player)}");
    }
}
