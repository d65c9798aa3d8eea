/*
 * Sells ranks of one unit by tap, paid from the wallet that the level's player holds as its main
 * one. OnBegin finds the unit and, if already set, the wallet, then draws the sign; from then on
 * the wallet's onChange recolours the price. HandleClick reads the price afresh, looks for a
 * wallet still missing, buys and redraws. UpdateVisuals fills _currentCost, which UpdateCostColors
 * compares with the wallet, and OnTeardown ends the subscription.
 */
namespace Vantor.IdleGame;

/// <summary>A tappable sign that buys the next rank of a unit from the level's main wallet.</summary>
public class OnClickUpgrader : AClickable
{
    /// <summary>A component implementing <see cref="IUnit"/>.</summary>
    public Component? unitComponent;
    public MultipleCostPanel costCollection = new();
    public Transform? maxedVisual;
    public Transform? upgradeVisual;
    public Color moneyColor = new(1, 1, 1, 1);
    public Color moneyNotEnoughColor = new(1, 0, 0, 1);
    public AReusableItem? costStateChangedEffect;

    private IUnit? _unit;

    private WalletComponent? _wallet;

    private ItemCluster? _currentCost;

    /// <summary>
    /// The affordability last computed, kept so that the effect plays on the change from short to
    /// covered and not on every coin gained after it.
    /// </summary>
    private bool _hasEnoughMoney;

    private bool _noWalletNamed;

    public void UpdateVisuals(bool initial)
    {
        if (_unit is null)
            return;
        // Comes first, as it sets the price that UpdateCostColors compares; at the top rank it
        // gives null, and the colouring is skipped.
        costCollection.UpdateUpgradeCost(_unit, out _currentCost, 0);
        RefreshMaxedUI(!_unit.CanBeUpgraded());
        UpdateCostColors(initial);
    }

    public void RefreshMaxedUI(bool maxed)
    {
        maxedVisual?.SceneObject.SetActive(maxed);
        upgradeVisual?.SceneObject.SetActive(!maxed);
        Enabled = !maxed;
    }

    /// <summary>Colours each amount by whether the wallet covers it, with an effect when the whole becomes affordable.</summary>
    public void UpdateCostColors(bool initial)
    {
        if (_currentCost is null)
            return;
        var affordable = true;
        for (var i = 0; i < _currentCost.Items.Count; i++)
        {
            var entry = _currentCost.Items[i];
            // Without a wallet every amount counts as not covered, so the price shows in
            // moneyNotEnoughColor.
            bool covered = _wallet is not null && _wallet.HasEnough(entry);
            affordable &= covered;
            // The panel may have fewer rows than the price has entries; an entry with no row still
            // counts towards affordable.
            if (i < costCollection.Count && costCollection[i].TryGetText(0, out var text))
                text.Color = covered ? moneyColor : moneyNotEnoughColor;
        }
        if (!_hasEnoughMoney && affordable && !initial)
            costStateChangedEffect?.Play();
        _hasEnoughMoney = affordable;
    }

    public void OnMoneyChange(WalletComponent wallet) => UpdateCostColors(false);

    /// <summary>Pays the next rank when the wallet can; a click it cannot pay changes nothing.</summary>
    public override void HandleClick()
    {
        base.HandleClick();
        _currentCost = _unit?.Spawner?.GetUpgradeCost();
        // The level's main wallet may be set after the sign began.
        if (
            _wallet is null
            && _unit?.Spawner?.Player is { } player
            && UIMoneyExtension.TryGetMainWallet(player, out var wallet)
        )
        {
            _wallet = wallet;
            _wallet.onChange += OnMoneyChange;
        }
        if (_unit is not null && _wallet is null && !_noWalletNamed)
        {
            _noWalletNamed = true;
            Log.Error(
                $"{SceneObject.Path}: the OnClickUpgrader was tapped, but its level has no main wallet to pay from, "
                    + "so it sells nothing; set one with UIMoneyExtension.SetMainWallet."
            );
        }
        if (_currentCost is null || _wallet is null)
            return;
        // A price in _currentCost proves that the unit and its spawner exist, which is what the
        // two null-forgiving marks rest on.
        if (!_unit!.Spawner!.TryBuyRank(_wallet, $"the OnClickUpgrader on {SceneObject.Path}"))
            return;
        UpdateVisuals(false);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        _unit = unitComponent as IUnit;
        if (_unit is null)
            Log.Error(
                $"{SceneObject.Path}: the OnClickUpgrader has no unit ("
                    + (
                        unitComponent is null
                            ? "unitComponent is unset"
                            : $"unitComponent is a {unitComponent.GetType().Name}, not an IUnit"
                    )
                    + "), so a tap sells nothing; set unitComponent to the unit's AnimationBasedUnit."
            );
        if (_unit?.Spawner?.Player is { } player && UIMoneyExtension.TryGetMainWallet(player, out var wallet))
        {
            _wallet = wallet;
            _wallet.onChange += OnMoneyChange;
        }
        // Passed as initial, so a price already covered at the start plays no effect.
        UpdateVisuals(true);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        if (_wallet is not null)
            _wallet.onChange -= OnMoneyChange;
    }
}
