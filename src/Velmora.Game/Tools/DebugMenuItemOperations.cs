/*
 * Offers sets, items and rarities in three dropdowns and adds the chosen combination to the
 * inventory. Activation refills the lists, and choosing a set refills the items that depend on it.
 * The add button reads the dropdowns by index, so their order has to match the lists they were
 * filled from.
 */
namespace Vantor.Velmora;

/// <summary>Adds equipment to the inventory.</summary>
public sealed class DebugMenuItemOperations : Component, IDebugMenuExtension
{
    private const string RandomOption = "Random";

    public Dropdown setDropdown = null!;
    public Dropdown itemDropdown = null!;
    public Dropdown rarityDropdown = null!;
    public TextInput itemCountInputField = null!;
    public Button addItemBtn = null!;

    private GameContext _context = null!;
    private InventoryConfiguration? _inventoryConfiguration;

    // The configuration is registered with the level, after the menu is made.
    private ItemSet[] Sets =>
        (_inventoryConfiguration ??= InventoryConfiguration.GetConfigurationFromContext(_context)).ItemSets;
    /// <summary>
    /// Random sits ahead of the sets, which shifts them by one: option 0 gives null and option 3
    /// gives Sets[2].
    /// </summary>
    private ItemSet? ChosenSet => setDropdown.Value == 0 ? null : Sets[setDropdown.Value - 1];

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        setDropdown.ValueChanged.Add(OnSetChanged);
        addItemBtn.Clicked.Add(OnAddBtnClicked);
    }

    protected override void OnActivate()
    {
        rarityDropdown.SetOptions(RarityConfiguration.Instance.rarities.Select(rarity => rarity.rarityName));
        setDropdown.SetOptions(Sets.Select(set => set.Name).Prepend(RandomOption));
        // Fills the item list for the option selected now, without waiting for the player to
        // change it.
        OnSetChanged(setDropdown.Value);
    }

    public void OnSetChanged(int option)
    {
        if (option > 0 && option <= Sets.Length && Sets[option - 1] is var set)
            itemDropdown.ShowItems(set.ListPaths());
        else
            itemDropdown.SetOptions([RandomOption]);
    }

    public void OnAddBtnClicked()
    {
        // Input that does not parse counts as 1, while zero or a negative number adds nothing.
        int count = itemCountInputField.TryGetInt(out int typed) ? typed : 1;
        for (int i = 0; i < count; i++)
        {
            // With Random chosen, a set is drawn anew on each pass, so one click can draw from
            // several sets.
            var set = ChosenSet ?? Sets[Rng.Range(0, Sets.Length)];
            var path = set.ListPaths().ElementAtOrDefault(itemDropdown.Value) with { set = set };
            InventoryModel.Get(_context).TryAdd(path, new RarityReference(rarityDropdown.Value));
        }
    }
}
