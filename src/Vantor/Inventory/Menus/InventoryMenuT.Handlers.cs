/*
 * Carries out the gestures that move a card between grid and slots. A handler receives an enabled
 * Selection, flies its card, and in the flight's callback changes the inventory, finishes and
 * refreshes the menu. SelectionHandler holds the shared state: a Selection that isn't null means a
 * gesture is in progress, and the menu accepts no other until Finish clears it.
 */
namespace Vantor.InventorySystem;

public partial class InventoryMenuT<T>
{
    /// <summary>Runs one gesture with a selection.</summary>
    public abstract class SelectionHandler(InventoryMenuT<T> menu)
    {
        protected RoutineManager.Routine _currentRoutine;

        public InventoryMenuT<T> Menu { get; } = menu;

        public bool IsFinished => Selection is null;

        protected Selection? Selection { get; set; }

        protected bool IsFlying => !_currentRoutine.IsFinished;

        public abstract void Handle(Selection selection);

        /// <summary>Flies the card back; ignored during a flight, whose own end decides the outcome.</summary>
        public void TryCancel()
        {
            if (!IsFlying && Selection is not null)
                _currentRoutine = Menu.CardMoveHandler.MoveCard(Selection.Card, Selection.CancelLocation, Finish);
        }

        /// <summary>Ends the gesture at once. A flight that is under way commits its outcome first.</summary>
        public virtual void Finish()
        {
            // Stopping a flight runs its callback, which may itself call Finish and clear
            // Selection, hence the null check on the next line.
            _currentRoutine.Stop();
            Selection?.Disable(Menu);
            Selection = null;
        }

        /// <summary>
        /// Overwrites _currentRoutine without stopping the flight in it, so call it only with a
        /// Selection set and its card at rest.
        /// </summary>
        protected void FlyTo(Vector3 worldPos, Action onFinish) =>
            _currentRoutine = Menu.CardMoveHandler.MoveCard(Selection!.Card, Menu.ToMenuSpace(worldPos), onFinish);
    }

    /// <summary>Equips a grid card, and lets the player choose when several full slots would take it.</summary>
    public class AutoEquipHandler(InventoryMenuT<T> menu) : SelectionHandler(menu), InventoryInputModule.InputHandler
    {
        private readonly List<SlotPath> _potentialEquipSlots = [];
        private SlotPath _targetSlot;
        private bool _slotSelectingEnabled;
        private int _selectedSlotIndex = -1;

        public override void Handle(Selection selection)
        {
            Selection = selection;
            _potentialEquipSlots.Clear();
            _potentialEquipSlots.AddRange(Menu.AllSlots.Where(slot => slot.CanEquipItem(selection.Card.Item.path.set)));

            // An empty slot comes first, so that nothing is replaced needlessly. Find gives an
            // invalid default path when all are full; then a single fitting slot is replaced
            // without asking, none sends the card back, and two or more let the player choose.
            if (_potentialEquipSlots.Find(slot => slot.IsEmpty) is { IsValid: true } empty)
                MoveCardToTargetSlot(empty);
            else if (_potentialEquipSlots is [var only])
                MoveCardToTargetSlot(only);
            else if (_potentialEquipSlots.Count == 0)
                TryCancel();
            else
            {
                SetSlotSelectingEnabled(true);
                FlyTo(Menu.replaceItemPosition.Position, CardMovedToCenter);
            }
        }

        public override void Finish()
        {
            // The base goes first: stopping the flight to the centre runs CardMovedToCenter, which
            // enables the module, and the next line must switch it off again.
            base.Finish();
            Menu.InputModule.SetEnabled(false, this);
            if (_slotSelectingEnabled)
                SetSlotSelectingEnabled(false);
        }

        public virtual void OnDrag(PointerEvent eventData) { }

        public virtual void OnPointerDown(PointerEvent eventData) => _selectedSlotIndex = FindIndex(eventData);

        public virtual void OnPointerUp(PointerEvent eventData)
        {
            // Input ends with this tap, so a second one can't choose another slot during the
            // flight. Press and release must hit the same slot, or the card goes back.
            Menu.InputModule.SetEnabled(false, this);
            if (_selectedSlotIndex >= 0 && FindIndex(eventData) == _selectedSlotIndex)
                MoveCardToTargetSlot(_potentialEquipSlots[_selectedSlotIndex]);
            else
                TryCancel();
        }

        private int FindIndex(PointerEvent data) =>
            _potentialEquipSlots.FindIndex(path =>
                path.Slot.RectNode.Rect.Contains(Menu.PointerIn(path.Slot.Transform, data))
            );

        /// <summary>
        /// Input starts only when the card has arrived, so no slot can be chosen while it is still
        /// flying.
        /// </summary>
        private void CardMovedToCenter() => Menu.InputModule.SetEnabled(true, this);

        private void MoveCardToTargetSlot(SlotPath target)
        {
            _targetSlot = target;
            FlyTo(target.Slot.contentRect.Position, FinishMove);
        }

        private void SetSlotSelectingEnabled(bool enabled)
        {
            _slotSelectingEnabled = enabled;
            foreach (var path in _potentialEquipSlots)
                path.Slot.Higlihgted = enabled;

            // A closing menu is timed by its exit state, which must keep playing.
            if (Menu.CurrentState == State.Closing)
                return;
            Menu.animator?.Play(enabled ? Menu.replaceItemState : Menu.normalState);
            Menu.animator?.Advance(0);
        }

        private void FinishMove()
        {
            if (Selection is null)
                return;

            // Something else may have taken the item during the flight; equipping it then would double it.
            var item = Selection.Card.Item;
            // The removal is tested first, and TryEquip runs only if it succeeded. The item that
            // was in the slot goes back to the inventory.
            if (Selection.RemoveFromMenu(Menu) && _targetSlot.TryEquip(item, returnPrevToInventory: true))
                Menu.OnItemEquip(_targetSlot, item);
            Finish();
            Menu.Refresh();
        }
    }

    /// <summary>Flies a slot's card back to the grid.</summary>
    public class AutoUnequipHandler(InventoryMenuT<T> menu) : SelectionHandler(menu)
    {
        public override void Handle(Selection selection)
        {
            Selection = selection;
            // Without a grid parent the card's own position is the target, which makes a flight of
            // zero length.
            FlyTo(Menu.itemsUI.CurrentParent?.WorldCenter ?? selection.Card.Transform.Position, FinishMove);
        }

        private void FinishMove()
        {
            if (Selection is null)
                return;
            // Unequips the slot with the returnToInventory flag the selection was enabled with;
            // HandleUnequip passes true, so the item goes to the inventory.
            Selection.RemoveFromMenu(Menu);
            // Finish places the lifted card back in its slot before Refresh rebuilds the slots and
            // the grid.
            Finish();
            Menu.Refresh();
        }
    }
}
