/*
 * Turns the chest configuration into rows of whole percentages. Initialize stores the close
 * callback, then shows or hides the chest-only areas and fills the lists. For a chest, the item
 * chance goes to the rarities and the remainder to the currencies, each split by Shares. For a
 * draw, the rarities alone split 100.
 */
namespace Vantor.Velmora;

/// <summary>Tells, in whole percent, what a chest or a draw can yield in the current world.</summary>
public sealed class ItemDropInfoMenu : BaseMenu
{
    private const int Whole = 100;

    public UICollection<WeaponRarityItem> weaponRarityItems = new();
    public UICollection<CurrencyRarityItem> currencyRarityItems = new();
    public Button closeButton = null!;
    public Label chestUpgradeChanceText = null!;
    public Label chestDropCountText = null!;
    public string chestUpgradeChanceFormat = "Upgrade chance per attempt: {0}%";
    public string chestDropCountFormat = "Drop Count: {0}";
    public SceneObject chestUpgradeInfoArea = null!;
    public SceneObject currencyRarityArea = null!;

    private Action? _onFinish;

    private GameComponent.Data Board => GameComponent.Get(MenuManager.Context);

    private ChestItemConfiguration Config => ChestItemConfiguration.GetConfigurationFromContext(MenuManager.Context);

    /// <summary>Splits a whole by weights. Halves round to even, and the last share takes what is left.</summary>
    public static int[] Shares(int whole, IReadOnlyList<float> weights)
    {
        float sum = weights.Sum();
        // Weights 1, 1, 1 on 100 give 33 each. If the weights sum to zero, all shares start at 0
        // and the last takes the whole.
        int[] shares = [.. weights.Select(weight => sum > 0 ? MathX.RoundToInt(weight / sum * whole) : 0)];
        // An empty list has no last share to correct. The correction makes 33, 33, 34 of the
        // thirds, and it can also lower: four equal weights on 3 round to 1 each and end as 1, 1,
        // 1, 0.
        if (shares.Length > 0)
            shares[^1] += whole - shares.Sum();
        return shares;
    }

    /// <param name="isChestMenu">False shows only the rarities, as shares of 100: the odds of a draw.</param>
    /// <param name="onFinish">Called at the close button; it hides the popup.</param>
    public void Initialize(bool isChestMenu, Action? onFinish)
    {
        SetReferences(onFinish);
        SetAreas(isChestMenu);
    }

    public void SetReferences(Action? onFinish)
    {
        _onFinish = onFinish;
        closeButton.Rebind(CloseMenu);
        // The count comes from the chest on show in the menu, so upgrades are reflected; with no
        // menu instance the text is left as it was.
        if (Board.MenuConfig.chestMenuReference.Instance is { } chestMenu)
            chestDropCountText.Text = string.Format(
                chestDropCountFormat,
                chestMenu.CurrentController.itemCountText.Text
            );
    }

    public void SetAreas(bool isChestMenu)
    {
        chestUpgradeInfoArea.SetActive(isChestMenu);
        currencyRarityArea.SetActive(isChestMenu);
        chestDropCountText.SceneObject.SetActive(isChestMenu);
        if (isChestMenu)
        {
            SetChestUpgradeChanceVisual();
            SetCurrencyRarityVisual();
        }

        SetWeaponRarityVisual(isChestMenu);
    }

    public void CloseMenu() => _onFinish?.Invoke();

    private void SetChestUpgradeChanceVisual()
    {
        float chance = Config.upgradeChance;
        // A value up to 1 is read as a fraction and a larger one as a percentage: 0.25 and 25 both
        // give 25, and 1 gives 100. The cast drops decimals, so 0.125 shows 12.
        chestUpgradeChanceText.Text = string.Format(
            chestUpgradeChanceFormat,
            (int)(chance <= 1 ? chance * Whole : chance)
        );
    }

    private void SetWeaponRarityVisual(bool isChestMenu)
    {
        var rows = Config.GetDropConfig(Board.PlayerModel.WorldIndex).itemDropData.dropConfig.rarityDropChances;
        // With an item chance of 0.75, the rarities of a chest share 75 and the currencies the
        // other 25.
        int whole = isChestMenu ? MathX.RoundToInt(Config.itemDropChance * Whole) : Whole;
        // Clears the rows of an earlier showing, which would otherwise stay above the new ones.
        weaponRarityItems.Count = 0;
        foreach (var (row, share) in rows.Zip(Shares(whole, [.. rows.Select(row => row.weight)])))
        {
            var rarity = row.rarity.Rarity;
            weaponRarityItems
                .AddElement()
                .UpdateVisual(rarity.backgroundSprite, rarity.rarityName, share, rarity.color);
        }
    }

    private void SetCurrencyRarityVisual()
    {
        // Only perks available in this world are weighed, so their shares fill the whole
        // remainder.
        var rows = Config.perkDropData.AvailableIn(Board.PlayerModel.WorldIndex);
        int whole = MathX.RoundToInt((1 - Config.itemDropChance) * Whole);
        currencyRarityItems.Count = 0;
        foreach (var (row, share) in rows.Zip(Shares(whole, [.. rows.Select(row => row.weight)])))
        {
            // Rows skipped here have already taken part in the split, so the visible chances can
            // add up to less than the remainder.
            if (share > 0 && row.perk.perkDefinition is ItemPerkDefinition kind)
                currencyRarityItems
                    .AddElement()
                    .UpdateVisual(row.perk.GetIcon(Board.Player), kind.itemPath.Item.name, share);
        }
    }
}
