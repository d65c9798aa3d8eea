namespace Vantor.BagInventory;

public partial class GridBagInventory
{
    /// <summary>The cells under the dragged item, the items it overlaps, and the move that is still settling.</summary>
    public sealed class HiglightManager(GridBagInventory menu)
    {
        private readonly List<BagSlotPath> _slots = [];
        private readonly List<OverlapData> _overlappingPanels = [];
        private BagSchemePanel? _schemePanel;
        private Action? _moveFinished;

        public int HiglightState { get; private set; }

        public List<OverlapData> Overlaps => _overlappingPanels;

        public bool HasSlots => _slots.Count > 0;

        public bool HasPanel => _overlappingPanels.Exists(overlap => overlap.overlapCount > 0);

        public bool ReadyForAnimation => _moveFinished is null;

        public BagItemPanel? GetFirstPanel() => _overlappingPanels.Find(overlap => overlap.overlapCount > 0).itemPanel;

        public void AddNewSlot(BagSlotPath path) => _slots.Add(path);

        public void AddItemPanel(BagItemPanel panel)
        {
            var index = _overlappingPanels.FindIndex(overlap => overlap.itemPanel == panel);
            if (index < 0)
            {
                _overlappingPanels.Add(new OverlapData(panel));
                return;
            }
            var overlap = _overlappingPanels[index];
            overlap.overlapCount++;
            _overlappingPanels[index] = overlap;
        }

        /// <summary>Gives the unlocked cells under the item a look; locked and hidden cells keep theirs.</summary>
        public void SetHiglightState(int state)
        {
            HiglightState = state;
            foreach (var path in _slots)
            {
                if (path.Slot.State == BagScheme.SlotState.Unlocked)
                    path.Slot.VisualState = state;
            }
        }

        public void Clear()
        {
            SetHiglightState(c_slotNormalState);
            _slots.Clear();
            for (var i = _overlappingPanels.Count - 1; i >= 0; i--)
            {
                var overlap = _overlappingPanels[i];
                if (overlap.overlapCount == 0)
                {
                    overlap.itemPanel.PlayState(overlap.itemPanel.normalState);
                    _overlappingPanels.RemoveAt(i);
                }
                else
                    _overlappingPanels[i] = overlap with { overlapCount = 0 };
            }
        }

        /// <summary>Items no longer overlapped rest; the others show that a drop would move or merge them.</summary>
        public void AnimateOverlappingItems(BagItemPanel selected)
        {
            for (var i = _overlappingPanels.Count - 1; i >= 0; i--)
            {
                var panel = _overlappingPanels[i].itemPanel;
                if (_overlappingPanels[i].overlapCount == 0)
                {
                    panel.PlayState(panel.normalState);
                    _overlappingPanels.RemoveAt(i);
                }
                else
                    panel.PlayState(panel == selected ? panel.normalState : panel.mergeState);
            }
        }

        /// <summary>
        /// Carries out a drop's outcome for the items it overlapped, then runs the completion once. Refused while the
        /// last one is still pending.
        /// </summary>
        public bool TryHandleMoveEndPrms(MoveEndParams prms, Action completion)
        {
            if (!ReadyForAnimation)
                return false;
            _schemePanel = prms.SchemePanel;
            var inventory = menu.Inventory!;
            for (var i = 0; i < prms.OverlapCount; i++)
            {
                var overlap = prms.GetOverlappingPanel(i);
                var panel = overlap.itemPanel;
                switch (overlap.Action)
                {
                    case ItemAction.ReturnToInventory:
                        inventory.TryInsert(panel.Item, menu.ListIndexAt(panel.Transform.Position));
                        _schemePanel?.RemovePanel(panel);
                        break;
                    case ItemAction.Delete:
                        if (_schemePanel is not null)
                            _schemePanel.RemovePanel(panel);
                        else
                            inventory.TryRemove(panel.Item);
                        break;
                }
            }
            _moveFinished = completion;
            Settle();
            return true;
        }

        /// <summary>Sends the held panel back to the list, at the place nearest to it.</summary>
        public bool TryInsertToInventory(BagItemPanel panel, Action completion, out int index)
        {
            index = -1;
            if (!ReadyForAnimation)
                return false;
            _moveFinished = completion;
            index = menu.ListIndexAt(panel.Transform.Position);
            Settle();
            return true;
        }

        /// <summary>The list takes its new order at once, so the pending completion runs now.</summary>
        private void Settle()
        {
            var finished = _moveFinished;
            _moveFinished = null;
            finished?.Invoke();
        }
    }

    /// <summary>The list position whose panel is nearest to a world position; the end of the list after the last.</summary>
    private int ListIndexAt(Vector3 worldPosition)
    {
        var (best, bestDistance) = (Inventory?.Count ?? 0, float.MaxValue);
        var index = 0;
        foreach (var panel in ListPanels())
        {
            var distance = Vector3.Distance(panel.Transform.Position, worldPosition);
            if (distance < bestDistance)
                (best, bestDistance) = (index, distance);
            index++;
        }
        return best;
    }
}
