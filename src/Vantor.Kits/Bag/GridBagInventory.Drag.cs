/*
 * Turns one pointer's press into a tap, a scroll of the list, or a drag that ends on a bag or in
 * the list. OnPointerDown records what was hit, the first OnDrag chooses between scrolling and
 * picking up, and later ones move the card and mark what lies beneath it. OnPointerUp chooses the
 * drop from what the last OnDrag left: the hovered bag, the highlight state and the overlaps. A
 * drop takes the item from its source through Selection before putting it in its new place, and
 * its completion ends the selection and refreshes the menu.
 */
using Vantor.InventorySystem;

namespace Vantor.BagInventory;

public partial class GridBagInventory
{
    /// <summary>The menu's one input handler: presses, drags and drops of one pointer at a time.</summary>
    public sealed class DragSelectionHandler(GridBagInventory menu)
        : SelectionHandler(menu),
            InventoryInputModule.InputHandler
    {
        private readonly HiglightManager _higlightManager = new(menu);
        private int _pointerId = c_noPointer;
        /// <summary>
        /// The pointer's place at the last step, in the space of the card's parent; each drag moves
        /// the card by the difference from it.
        /// </summary>
        private Vector2 _pressLocal;
        private Int2 _cardCoordinate;
        private PressInfo _pressedInfo = PressInfo.Nothing;
        private BagSchemePanel? _hoveredSchemePanel;
        /// <summary>
        /// Below zero stands for the end of the list.
        /// </summary>
        private int _inventoryInserIndex = -1;
        private bool _isDragged;

        // A card lifted from the list is drawn at the list's size, and at a bag's while over it, as it would lie there;
        // one lifted from a bag keeps the bag's throughout. Both as the world scale of the card's picture, which is
        // that of one cell.
        private float _listScale = 1;
        private bool _scalesWithBag;
        private ScrollView? _inventoryScroll;

        public HiglightManager Highlights => _higlightManager;

        public bool IsHolding => _pointerId != c_noPointer;

        public override void Handle(Selection selection) => Selection = selection;

        public override void Finish()
        {
            base.Finish();
            _higlightManager.Clear();
            _hoveredSchemePanel = null;
        }

        public void OnPointerDown(PointerEvent eventData)
        {
            // A second finger is ignored until the first is lifted or its drag is handed to the
            // scroll.
            if (_pointerId != c_noPointer)
                return;
            menu.onPointerDown?.Invoke();
            if (!menu.AvailableForSelection)
                return;
            _pressedInfo = menu.FindPressed(eventData.Position);
            _hoveredSchemePanel = null;
            _isDragged = false;
            _pointerId = eventData.PointerId;
        }

        public void OnDrag(PointerEvent eventData)
        {
            if (eventData.PointerId != _pointerId)
                return;
            if (!_isDragged)
            {
                // The first move only decides what the drag is; the card starts to follow at the
                // next event.
                _isDragged = true;
                StartDrag(eventData);
                return;
            }
            if (Selection?.Card is not BagItemPanel card)
                return;
            // Zeroes the overlap counts but keeps the items for one more pass, so one still
            // covered is counted again and keeps its look, while one left behind goes back to its
            // normal look.
            _higlightManager.Clear();
            var local = PointerInCardParent(card, eventData.Position);
            var moved = card.Transform.LocalPosition + new Vector3(local - _pressLocal, 0);
            card.Transform.LocalPosition = moved with { Z = -2 };
            _pressLocal = local;

            // BagUnder gives the nearest bag even when the card is outside them all, so it is
            // HoverBag that tells whether a cell is really covered.
            _hoveredSchemePanel = menu.BagUnder(PictureOrigin(card));
            if (_hoveredSchemePanel is not null && !HoverBag(_hoveredSchemePanel, card))
            {
                _hoveredSchemePanel = null;
                if (menu.ListPanelAt(eventData.Position) is { } listPanel)
                    HoverList(listPanel, card);
            }
            // An item lifted from a bag skips this and keeps its size.
            if (_scalesWithBag)
                Resize(card, _hoveredSchemePanel is { } bag ? CellScale(bag, card) : _listScale, local);
        }

        // As a panel placed in the bag: a copy of the same list panel, under the bag's items node.
        private static float CellScale(BagSchemePanel bag, BagItemPanel card) =>
            (bag.Items?.customParent ?? bag.Layout.Transform).WorldScale.X * card.DefaultWidth;

        /// <summary>
        /// Scales the card so that its picture has the given world scale, about the held point, so that the spot under
        /// the pointer stays under it.
        /// </summary>
        private static void Resize(BagItemPanel card, float pictureScale, Vector2 held)
        {
            if (card.Picture is not { } picture)
                return;
            // From scale 2 to 3 the ratio is 1.5: a card at x 4 held at x 10 moves to 10 - 6 * 1.5
            // = 1, and the held spot, now 9 from the card's origin instead of 6, is still at 10.
            var ratio = pictureScale / picture.Transform.WorldScale.X;
            if (MathF.Abs(ratio - 1) < 1e-4f)
                return;
            var at = card.Transform.LocalPosition;
            var pivot = new Vector3(held, at.Z);
            card.Transform.LocalPosition = pivot + ((at - pivot) * ratio);
            card.Transform.LocalScale *= ratio;
        }

        public void OnPointerUp(PointerEvent eventData)
        {
            if (eventData.PointerId != _pointerId)
                return;
            // Let go before the returns below, or OnPointerDown would refuse every later press.
            _pointerId = c_noPointer;
            if (!_isDragged)
            {
                Tap();
                return;
            }
            if (Selection?.Card is not BagItemPanel card)
                return;
            // A bag takes the item only if the last hover found its cells all inside and unlocked.
            // With no bag hovered, a counted overlap can only be a list panel that HoverList found
            // mergeable. Everything else, such as a drop on a locked cell, goes to the list.
            if (
                _hoveredSchemePanel is { } bag
                && _higlightManager.HiglightState == c_slotAvailableState
                && _higlightManager.ReadyForAnimation
            )
                DropOnBag(bag, card);
            else if (_hoveredSchemePanel is null && _higlightManager.HasPanel && _higlightManager.ReadyForAnimation)
                DropOnList(card);
            else
                ReturnToList(card);
        }

        /// <summary>
        /// An item wins over its cell; a tap on an empty cell that is not locked does nothing.
        /// </summary>
        private void Tap()
        {
            if (_pressedInfo.panel is not null)
                menu.onItemClick?.Invoke(_pressedInfo);
            else if (
                _pressedInfo is { IsSlot: true, schemePanel: { } bag }
                && bag.slots[_pressedInfo.slotIndex] is { State: BagScheme.SlotState.Locked } slot
            )
                menu.HandleLockedSlotClick(bag, _pressedInfo.slotIndex, slot);
        }

        /// <summary>A first move along the list's axis scrolls it; any other picks the pressed item up.</summary>
        private void StartDrag(PointerEvent eventData)
        {
            var scroll = InventoryScroll;
            var delta = eventData.Position - eventData.PressPosition;
            // At 30 degrees the limit is about 0.577: on a vertical list a move of (5, 10) gives
            // 0.5 and scrolls, (6, 10) gives 0.6 and picks up. A purely sideways move divides by
            // zero to infinity, and no move at all gives NaN; both compare false and pick up.
            var limit = MathF.Tan(menu.scrollAcceptAngle * MathX.Deg2Rad);
            var alongList =
                scroll is not null
                && scroll.IsActiveAndEnabled
                && (scroll.Vertical ? limit > MathF.Abs(delta.X / delta.Y) : limit > MathF.Abs(delta.Y / delta.X));
            if (alongList && HandToScroll(eventData))
                return;
            if (TryPickUp())
            {
                // From the press, so that the move made before the pick-up carries the card along too.
                var card = (BagItemPanel)Selection!.Card;
                // Taken only after the pick-up, because the lifted card may have a new parent and
                // the position is in that parent's space.
                _pressLocal = PointerInCardParent(card, eventData.PressPosition);
                foreach (var bag in menu.bagPanels)
                    bag.OnVisualElementsChanged(new BagSchemePanel.VisualElements(bag, card));
                return;
            }
            // Nothing was picked up, as after a press on an empty spot, so the list may scroll at
            // any angle.
            if (scroll is not null)
                HandToScroll(eventData);
        }

        private bool TryPickUp()
        {
            if (_pressedInfo is { IsSlotPanel: true, panel: { } bagItem, schemePanel: { } bag })
            {
                if (!menu._cachedBagSelection.TryEnable(menu, bag, bagItem))
                    return false;
                menu.HandleSelection(this, menu._cachedBagSelection);
                // An earlier drag from the list may have left this set.
                _scalesWithBag = false;
                return true;
            }
            if (_pressedInfo is { IsInventory: true, panel: { } listItem })
            {
                if (!menu._cachedInventorySelection.TryEnable(menu, listItem))
                    return false;
                menu.HandleSelection(this, menu._cachedInventorySelection);
                // The floating copy is sized and pinned by its own pivot; it must show the picture where and as large
                // as the list did.
                if (Selection!.Card is BagItemPanel { Picture: { } copy } card && listItem.Picture is { } shown)
                {
                    (_listScale, _scalesWithBag) = (shown.Transform.WorldScale.X, true);
                    // Scale comes before position: scaling the card also shifts its picture, so
                    // the offset below must be measured afterwards. A list picture at 0.5 and a
                    // copy at 1 halve the card.
                    card.Transform.LocalScale *= _listScale / copy.Transform.WorldScale.X;
                    card.Transform.Position += shown.Transform.Position - copy.Transform.Position;
                }
                return true;
            }
            return false;
        }

        private bool HandToScroll(PointerEvent eventData)
        {
            if (InventoryScroll is not { } scroll)
                return false;
            if (!menu.InputModule.TrySetReflectiveHandler(eventData, GiveBack, isDrag: true, scroll.SceneObject))
                return false;
            // Later events of this pointer no longer match, so its release is not taken for a tap
            // or a drop. If the hand-over fails, the pointer stays held here.
            _pointerId = c_noPointer;
            return true;
        }

        private void GiveBack() => menu.InputModule.SetEnabled(true, this);

        /// <summary>Marks the cells under the item and the items it overlaps; false when it covers none of the bag's cells.</summary>
        private bool HoverBag(BagSchemePanel bag, BagItemPanel card)
        {
            if (card.Picture is not { } picture)
                return false;
            // This cell may itself lie outside the bag; the item's other cells are counted from
            // it.
            _cardCoordinate = bag.Layout.GetCoordinate(PictureOrigin(card));
            var (inside, unlocked, collected) = (true, true, false);
            for (var i = 0; i < picture.relativePositions.Length; i++)
            {
                var cell = _cardCoordinate + picture.GetRelativePosition(i, card.Item.data.Oriantation);
                if (!bag.Layout.Contains(cell))
                {
                    // The loop goes on, so that the cells that do lie inside are still marked.
                    inside = false;
                    continue;
                }
                var path = new BagSlotPath(bag, bag.Layout.ToLinear(cell));
                _higlightManager.AddNewSlot(path);
                unlocked &= path.Slot.State == BagScheme.SlotState.Unlocked;
                // A card lifted from this bag stays in the bag's record until it is dropped, so it
                // can be found under itself. Each further cell covered raises the same item's
                // count.
                if (bag.TryGetItem(cell, out var under) && under != card)
                    _higlightManager.AddItemPanel(under!);
                collected = true;
            }
            if (!collected)
                return false;
            // Occupied cells do not forbid a drop, since the items there are merged or moved away;
            // a cell outside or not unlocked does.
            _higlightManager.SetHiglightState(inside && unlocked ? c_slotAvailableState : c_slotNotAvailableState);
            _higlightManager.AnimateOverlappingItems(card);
            return true;
        }

        private void HoverList(BagItemPanel listPanel, BagItemPanel card)
        {
            if (listPanel == card || !menu.CanMerge(card, listPanel))
                return;
            // Only a mergeable panel is added, which lets OnPointerUp take HasPanel as leave to
            // drop here.
            _higlightManager.AddItemPanel(listPanel);
            _higlightManager.AnimateOverlappingItems(card);
        }

        private void DropOnBag(BagSchemePanel bag, BagItemPanel card)
        {
            var prms = new MoveEndParams(_higlightManager.Overlaps, _cardCoordinate, card, bag);
            // Removal goes before the rule, because a merge gives the card a new item and the bag
            // is asked to remove the one it holds. The overlapped items are dealt with last, by
            // the actions the rule wrote into the shared list.
            Selection!.RemoveFromMenu(menu);
            ApplyMoveEndRule(ref prms);
            bag.PlaceItem(_cardCoordinate, prms.DraggingPanel.Item);
            _higlightManager.TryHandleMoveEndPrms(prms, InventoryReturnFinished);
        }

        private void DropOnList(BagItemPanel card)
        {
            // Needs HasPanel to be true. Passing the target's own coordinate makes the default
            // rule's same-cell test hold, so the two merge.
            var target = _higlightManager.GetFirstPanel()!;
            var prms = new MoveEndParams(_higlightManager.Overlaps, target.Coordinate, card, null);
            var index = Math.Max(0, menu.itemsUI.IndexOf(target));
            Selection!.RemoveFromMenu(menu);
            ApplyMoveEndRule(ref prms);
            menu.Inventory!.TryInsert(prms.DraggingPanel.Item, index);
            _higlightManager.TryHandleMoveEndPrms(prms, InventoryReturnFinished);
        }

        /// <summary>Any other drop sends the item to the list, a bag's item too, nearest to where it was let go.</summary>
        private void ReturnToList(BagItemPanel card)
        {
            _higlightManager.Clear();
            // Set before the call below, which runs FinishMoveInventory at once. If that call is
            // refused because a move is pending, the item goes to the end of the list.
            _inventoryInserIndex = menu.ListIndexAt(card.Transform.Position);
            if (!_higlightManager.TryInsertToInventory(card, FinishMoveInventory, out _))
            {
                _inventoryInserIndex = -1;
                FinishMoveInventory();
            }
        }

        /// <summary>
        /// A rule set on the menu replaces the default entirely; by reference, either can swap the
        /// dragged panel.
        /// </summary>
        private void ApplyMoveEndRule(ref MoveEndParams prms)
        {
            if (menu.handleMoveEnd is { } rule)
                rule(ref prms);
            else
                menu.DefaultHandleMoveEnd(ref prms);
        }

        private void FinishMoveInventory()
        {
            if (Selection is { } selection)
            {
                var item = selection.Card.Item;
                // Inserted only if its source gave it up, or the item would exist twice.
                if (selection.RemoveFromMenu(menu))
                    menu.Inventory!.TryInsert(
                        item,
                        _inventoryInserIndex < 0 ? menu.Inventory.Count : _inventoryInserIndex
                    );
            }
            _inventoryInserIndex = -1;
            Finish();
            menu.Refresh(refreshImmediate: true);
        }

        /// <summary>
        /// The drop has already placed the item, so only the selection and the view are left to
        /// bring up to date.
        /// </summary>
        private void InventoryReturnFinished()
        {
            Finish();
            menu.Refresh(refreshImmediate: true);
        }

        /// <summary>
        /// Kept once found; a miss is searched for again at the next use.
        /// </summary>
        private ScrollView? InventoryScroll =>
            _inventoryScroll ??= menu.itemsUI.CurrentParent?.Transform is { } list ? FindScroll(list) : null;

        private static ScrollView? FindScroll(Transform from)
        {
            for (var at = from; at is not null; at = at.Parent)
            {
                if (at.SceneObject.Get<ScrollView>() is { } scroll)
                    return scroll;
            }
            return null;
        }

        private Vector2 PointerInCardParent(BagItemPanel card, Vector2 screen) =>
            card.Transform.Parent!.ToLocal(menu.RectNode, screen);

        private static Vector3 PictureOrigin(BagItemPanel card) =>
            card.Picture?.Transform.Position ?? card.Transform.Position;
    }
}
