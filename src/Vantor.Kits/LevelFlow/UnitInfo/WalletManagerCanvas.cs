/*
 * Rebuilds a unit's floating item list from its wallets on each update.
 */
using Vantor.IdleGame;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Everything in a unit's wallets, floating over it.</summary>
public class WalletManagerCanvas : BaseUnitInfoCanvas<WalletManager, ItemCollectionUI, WalletManagerCanvas.Notifier>
{
    protected override void UpdateUI(ItemCollectionUI ui, WalletManager data)
    {
        // Add appends, so without clearing first, each update would repeat the rows. An item held
        // as 3 and 2 in two wallets gets two rows, not one of 5.
        ui.Clear();
        foreach (var wallet in data.wallets)
        {
            foreach (var entry in wallet)
                ui.Add(new ItemSet.ItemPath(wallet.itemSet, entry.id), entry.count);
        }
    }

    protected override bool ShouldBeVisible(WalletManager data) => true;

    public sealed class Notifier : BaseUnitRendererNotifier;
}
