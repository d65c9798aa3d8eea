/*
 * Lifts an item's panel from its bag to the menu by changing only its parent, so the bag still
 * holds the item until RemoveFromMenu. The menu reuses one instance, so each TryEnable needs a
 * Disable before the next.
 */
using Vantor.InventorySystem;

namespace Vantor.BagInventory;

public partial class GridBagInventory
{
    /// <summary>An item panel lifted out of a bag: it floats over the menu until it is dropped or put back.</summary>
    public sealed class BagItemSelection : Selection
    {
        private bool _enabled;
        private Vector3 _cancelLocation;
        private Transform? _itemParent;
        private BagSchemePanel? _panel;
        private BagItemPanel? _itemPanel;

        public override Vector3 CancelLocation => _cancelLocation;

        public BagSchemePanel? Bag => _panel;

        public bool TryEnable(GridBagInventory menu, BagSchemePanel bag, BagItemPanel itemPanel)
        {
            if (_enabled)
                return false;
            _cancelLocation = menu.ToMenuSpace(itemPanel.Transform.Position);
            (_itemParent, _panel, _itemPanel) = (itemPanel.Transform.Parent, bag, itemPanel);
            Card = itemPanel;
            itemPanel.Transform.SetParent(menu.Transform, keepWorldPose: true);
            _enabled = true;
            return true;
        }

        public override void Disable(InventoryMenuT<BagItem> menu)
        {
            // The panel may have been destroyed meanwhile; the flag is cleared even then, so that
            // the next lift is not refused.
            if (_enabled && _itemPanel.IsAlive())
                _itemPanel.Transform.SetParent(_itemParent, keepWorldPose: true);
            _enabled = false;
        }

        /// <summary>
        /// Uses the panel's current item, so call it before a merge changes that. False tells the
        /// caller that nothing was taken out.
        /// </summary>
        public override bool RemoveFromMenu(InventoryMenuT<BagItem> menu) =>
            _panel is not null && _itemPanel is not null && _panel.RemoveItem(_itemPanel.Coordinate, _itemPanel.Item);
    }
}
