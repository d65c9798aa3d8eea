/*
 * Keeps track of which cards are picked for a craft. A pick is an index into _tempList: slot 0 of
 * _picks is the main item, and slot i belongs to side panel i - 1. ProcessItemClick starts a
 * selection, fills a free side slot or empties one, and the craft button shows only while every
 * needed slot is filled. Rebuilding _tempList makes the indices meaningless, so ResetCraftState
 * has to follow.
 */
namespace Vantor.Velmora;

public sealed partial class CraftMenu
{
    /// <summary>The most items that any craft may require.</summary>
    public const int MaxPicks = 5;

    // The picked entries of the list: the main pick, then one for each side panel.
    private readonly int?[] _picks = new int?[MaxPicks];

    private int? MainPick => _picks[0];

    /// <summary>
    /// Searches only the slots in use. With two side panels it looks at slots 0 to 2: if only 1 is
    /// empty it gives 1, and if all are filled it gives -1.
    /// </summary>
    private int FirstEmptyPick => Array.IndexOf(_picks, null, 0, sideSelectedItemPanelCollection.Count + 1);

    private bool IsSelectionComplete => FirstEmptyPick < 0;

    public void ProcessItemClick(BaseItemPanel<RarityReference> basePanel)
    {
        var card = (VelmoraItemPanel)basePanel;
        int entry = card.Tag;
        // A position above 0 is a side pick, so a second click takes it back. The main pick sits
        // at 0 and falls through to a fresh selection, which empties the side slots.
        if (Array.IndexOf(_picks, entry) is > 0 and var picked)
            DeselectSideSelectedItem(picked);
        else if (
            MainPick is not { } main
            || main == entry
            || _tempList[main].Item.path.set != card.Item.path.set
            || _tempList[main].Item.data != card.Item.data
        )
            StartSelection(entry, card);
        else if (FirstEmptyPick is > 0 and var empty)
            SetSidePick(empty, entry, card);
    }

    public void DeselectSideSelectedItem(int selectionIndex) => SetSidePick(selectionIndex, null, null);

    public void ResetCraftState()
    {
        previewItemPanel.SetItem(_inventoryModel, default);
        mainSelectedItemPanel.SetItem(_inventoryModel, default);
        // With no side panels, FirstEmptyPick looks at slot 0 alone, which is cleared below, so
        // the craft button disappears.
        sideSelectedItemPanelCollection.Count = 0;
        craftChangeItemPanel.SceneObject.SetActive(false);
        Array.Clear(_picks);
        MarkPicks();
        UpdateCraftingButtonState();
    }

    private bool IsPicked(int entry) => Array.IndexOf(_picks, entry) >= 0;

    // Quietly: only the card that was just pressed makes a sound.
    private void MarkPicks()
    {
        foreach (var card in itemPanelCollection)
            card.craftingVisual?.SetActive(IsPicked(card.Tag));
    }

    private void UpdateCraftingButtonState() => craftButton.SceneObject.SetActive(IsSelectionComplete);

    private void StartSelection(int entry, VelmoraItemPanel card)
    {
        var item = _tempList[entry].Item;
        ResetCraftState();
        // Set after the reset, which would clear it, and before ActivateFilter, which rebuilds the
        // cards and marks them by IsPicked.
        _picks[0] = entry;
        card.SetCrafting(true);
        mainSelectedItemPanel.SetItem(_inventoryModel, item);
        previewItemPanel.SetItem(_inventoryModel, item.Upgraded);

        // The main item counts towards the requirement: 3 needed items give 2 side panels.
        sideSelectedItemPanelCollection.Count = item.CraftRequirement - 1;
        foreach (var side in sideSelectedItemPanelCollection)
        {
            side.SetItem(_inventoryModel, default);
            side.SetCrafting(false);
            side.onClick = OnSideSelectedItemPanelClicked;
        }

        ActivateFilter(FindFilterButtonFromSet(item.path.set), item.path.set);
        var (before, after) = (
            _inventoryModel.GetBaseStatForItem(item),
            _inventoryModel.GetBaseStatForItem(item.Upgraded)
        );
        craftChangeItemPanel.UpdateView(before.StatPerkDefinition.statName, before.Value, after.Value);
        craftChangeItemPanel.SceneObject.SetActive(true);
        UpdateCraftingButtonState();
    }

    private void SetSidePick(int index, int? entry, VelmoraItemPanel? card)
    {
        _picks[index] = entry;
        MarkPicks();
        card?.SetCrafting(true);

        // Slot 0 has no side panel, hence the shift: slot 2 is shown by panel 1.
        var side = sideSelectedItemPanelCollection[index - 1];
        side.SetItem(_inventoryModel, entry is { } picked ? _tempList[picked].Item : default);
        side.SetCrafting(entry is not null);
        UpdateCraftingButtonState();
    }

    private void OnSideSelectedItemPanelClicked(BaseItemPanel<RarityReference> panel) =>
        DeselectSideSelectedItem(sideSelectedItemPanelCollection.IndexOf((VelmoraItemPanel)panel) + 1);

    private void OnSelectedItemMainPanelClicked(BaseItemPanel<RarityReference> panel)
    {
        if (panel.Item.IsValid)
            ResetCraftState();
    }
}
