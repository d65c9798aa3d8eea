namespace Vantor.InventorySystem;

public partial class InventoryMenuT<T>
{
    /// <summary>The card that a gesture moves, and where it came from.</summary>
    public abstract class Selection
    {
        public BaseItemPanel<T> Card { get; protected set; } = null!;

        /// <summary>Where the card returns to, in the menu's space.</summary>
        public abstract Vector3 CancelLocation { get; }

        public abstract void Disable(InventoryMenuT<T> menu);

        /// <summary>Takes the item out of where it came from; false when it is no longer there.</summary>
        public abstract bool RemoveFromMenu(InventoryMenuT<T> menu);

        /// <summary>Frees the card from any layout and puts it, above everything, where a node stands.</summary>
        protected void FloatOver(InventoryMenuT<T> menu, RectNode original)
        {
            var (size, pivot, position) = (original.Size, original.Pivot, original.Position);
            var node = Card.RectNode;
            node.SetParent(menu.Transform, keepWorldPose: false);
            node.SiblingIndex = menu.Transform.Children.Count - 1;
            node.Pin(Alignment.Center, size).Pivot = pivot;
            node.Position = position;
        }
    }

    /// <summary>A grid card. It is hidden while a floating copy stands in for it.</summary>
    public class InventorySelection : Selection
    {
        private BaseItemPanel<T>? _originalPanel;
        private Vector3 _cancelLocaltion;

        public InventorySelection(InventoryMenuT<T> menu)
        {
            if (menu.itemsUI.itemRes is not { } template)
                return;
            Card = template.Instantiate(menu.Transform);
            Card.SceneObject.SetActive(false);
        }

        public override Vector3 CancelLocation => _cancelLocaltion;

        public bool TryEnable(InventoryMenuT<T> menu, BaseItemPanel<T> panel)
        {
            if (_originalPanel is not null)
                return false;

            _originalPanel = panel;
            FloatOver(menu, panel.RectNode);
            Card.SetItem(menu.Context, panel.Item);
            Card.SceneObject.SetActive(true);
            panel.SceneObject.SetActive(false);
            _cancelLocaltion = Card.Transform.LocalPosition;
            return true;
        }

        public override void Disable(InventoryMenuT<T> menu)
        {
            if (_originalPanel is null)
                return;

            // The grid may have been rebuilt with fewer cards in the meantime.
            _originalPanel.SceneObject.SetActive(menu.itemsUI.IndexOf(_originalPanel) >= 0);
            _originalPanel = null;
            Card.SceneObject.SetActive(false);
            Card.Transform.SetParent(menu.Transform, keepWorldPose: false);
            Card.Transform.LocalScale = Vector3.One;
        }

        public override bool RemoveFromMenu(InventoryMenuT<T> menu) => menu.Inventory!.TryRemove(Card.Item);
    }

    /// <summary>The card of an equipment slot, lifted out of it.</summary>
    public class SlotSelection : Selection
    {
        private bool _enabled;
        private SlotPath _slot;
        private bool _returnToInventory;
        private Vector3 _cancelLocation;

        public override Vector3 CancelLocation => _cancelLocation;

        public bool TryEnable(InventoryMenuT<T> menu, SlotPath path, bool returnToInventory)
        {
            if (_enabled || path.Card is not { } card)
                return false;

            (_enabled, _slot, _returnToInventory) = (true, path, returnToInventory);
            _cancelLocation = menu.ToMenuSpace(path.Slot.Transform.Position);
            Card = card;
            FloatOver(menu, card.RectNode);
            return true;
        }

        public override void Disable(InventoryMenuT<T> menu)
        {
            _slot.Slot.PlaceComponent(Card);
            _enabled = false;
        }

        public override bool RemoveFromMenu(InventoryMenuT<T> menu)
        {
            bool occupied = _slot.panel.TryGetItem(_slot.index, out _);
            _slot.panel.Unequip(_slot.index, _returnToInventory);
            return occupied;
        }
    }
}
