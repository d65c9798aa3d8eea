namespace Vantor.Velmora;

public sealed partial class CraftMenu
{
    /// <summary>The most items that any craft may require.</summary>
    public const int MaxPicks = 5;

    // The picked grid cards: the main pick, then one for each side panel.
    private readonly VelmoraItemPanel?[] _selectedItemPanels = new VelmoraItemPanel?[MaxPicks];

    private VelmoraItemPanel? MainPick => _selectedItemPanels[0];

    private int FirstEmptyPick =>
        Array.IndexOf(_selectedItemPanels, null, 0, sideSelectedItemPanelCollection.Count + 1);

    private bool IsSelectionComplete => FirstEmptyPick < 0;

    public void ProcessItemClick(BaseItemPanel<RarityReference> basePanel)
    {
        var card = (VelmoraItemPanel)basePanel;
        if (Array.IndexOf(_selectedItemPanels, card) is > 0 and var picked)
            DeselectSideSelectedItem(picked);
        else if (
            MainPick is not { } main
            || main == card
            || main.Item.path.set != card.Item.path.set
            || main.Item.data != card.Item.data
        )
            StartSelection(card);
        else if (FirstEmptyPick is > 0 and var empty)
            SetSidePick(empty, card);
    }

    public void DeselectSideSelectedItem(int selectionIndex) => SetSidePick(selectionIndex, null);

    public void ResetCraftState()
    {
        previewItemPanel.SetItem(_inventoryModel, default);
        mainSelectedItemPanel.SetItem(_inventoryModel, default);
        sideSelectedItemPanelCollection.Count = 0;
        craftChangeItemPanel.SceneObject.SetActive(false);
        foreach (var pick in _selectedItemPanels)
            pick?.SetCrafting(false);
        Array.Clear(_selectedItemPanels);
        UpdateCraftingButtonState();
    }

    private void UpdateCraftingButtonState() => craftButton.SceneObject.SetActive(IsSelectionComplete);

    private void StartSelection(VelmoraItemPanel card)
    {
        var item = card.Item;
        ResetCraftState();
        _selectedItemPanels[0] = card;
        card.SetCrafting(true);
        mainSelectedItemPanel.SetItem(_inventoryModel, item);
        previewItemPanel.SetItem(_inventoryModel, item.Upgraded);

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

    private void SetSidePick(int index, VelmoraItemPanel? card)
    {
        _selectedItemPanels[index]?.SetCrafting(false);
        _selectedItemPanels[index] = card;
        card?.SetCrafting(true);

        var side = sideSelectedItemPanelCollection[index - 1];
        side.SetItem(_inventoryModel, card?.Item ?? default);
        side.SetCrafting(card is not null);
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
