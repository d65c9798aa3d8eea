/*
 * Turns one pointer's gesture into a move or a merge. A press on a filled slot lifts its card,
 * dragging moves the card and highlights a slot that would take it, and the release flies the card
 * there or back. The base handler keeps the selection and the flight, and FinishMoveCard commits
 * the change once the card lands.
 */
namespace Vantor.InventorySystem;

public partial class MergeInventoryMenu
{
    private const int c_noPointer = -10000;

    /// <summary>Drags a slot's card onto an empty slot or onto its twin.</summary>
    public class DragSelectionHandler(MergeInventoryMenu menu)
        : SelectionHandler(menu),
            InventoryInputModule.InputHandler
    {
        private int _pointerId = c_noPointer;
        private SlotPath _pressedSlot;
        private Vector2 _pressLocal;
        private SlotPath _higlightedSlot;
        private SlotPath _targetSlot;

        public override void Handle(Selection selection)
        {
            Selection = selection;
            SetHiglightedSlot(default);
        }

        public override void Finish()
        {
            base.Finish();
            SetHiglightedSlot(default);
            _pointerId = c_noPointer;
        }

        public virtual void OnPointerDown(PointerEvent eventData)
        {
            if (_pointerId != c_noPointer || !menu.AvailableForSelection)
                return;
            _pressedSlot = menu.FindSlotPath(eventData);
            if (
                !_pressedSlot.IsValid
                || !menu._cachedSlotSelection.TryEnable(menu, _pressedSlot, returnToInventory: false)
            )
                return;

            // Bound only after a card has been lifted, so a press that lifts nothing leaves the
            // handler free for the next pointer.
            _pointerId = eventData.PointerId;
            menu.HandleSelection(this, menu._cachedSlotSelection);
            // Has to follow HandleSelection, which sets the Selection whose card's parent defines
            // this space.
            _pressLocal = GetInPanelSpace(eventData.Position);
        }

        public virtual void OnDrag(PointerEvent eventData)
        {
            if (!IsHolding(eventData))
                return;
            var local = GetInPanelSpace(eventData.Position);
            Selection!.Card.Transform.LocalPosition += (local - _pressLocal).ToVector3(0);
            _pressLocal = local;

            var target = menu.FindSlotPath(eventData);
            SetHiglightedSlot(Takes(target, Selection.Card.Item) ? target : default);
        }

        public virtual void OnPointerUp(PointerEvent eventData)
        {
            if (!IsHolding(eventData))
                return;
            // A release over the slot the card came from counts as a cancel, like one where no
            // slot takes the card.
            if (!_higlightedSlot.IsValid || _higlightedSlot == _pressedSlot)
            {
                TryCancel();
                return;
            }
            _targetSlot = _higlightedSlot;
            SetHiglightedSlot(default);
            FlyTo(_targetSlot.Slot.Transform.Position, FinishMoveCard);
        }

        private static bool Takes(SlotPath slot, Item<LeveledItem> item) =>
            slot.IsValid && slot.CanEquipItem(item.path.set) && (slot.IsEmpty || slot.Card!.Item == item);

        /// <summary>
        /// Drops the events of a second finger, and those that arrive while the card is flying.
        /// </summary>
        private bool IsHolding(PointerEvent eventData) => eventData.PointerId == _pointerId && !IsFlying;

        private Vector2 GetInPanelSpace(Vector2 screenPosition) =>
            Selection!.Card.Transform.Parent!.ToLocal(menu.RectNode, screenPosition);

        private void SetHiglightedSlot(SlotPath slot)
        {
            if (slot == _higlightedSlot)
                return;
            if (_higlightedSlot.IsValid)
                _higlightedSlot.Slot.Higlihgted = false;
            _higlightedSlot = slot;
            if (slot.IsValid)
                slot.Slot.Higlihgted = true;
        }

        private void FinishMoveCard()
        {
            if (Selection is null)
                return;
            var item = Selection.Card.Item;
            Selection.RemoveFromMenu(menu);
            // A filled target is a merge: two items of level 2 leave one of level 3. It replaces
            // the target's item, which is used up and so isn't returned to the inventory.
            if (!_targetSlot.IsEmpty)
                item.data.level++;
            _targetSlot.TryEquip(item, returnPrevToInventory: false);
            Finish();
            menu.Refresh();
        }
    }
}
