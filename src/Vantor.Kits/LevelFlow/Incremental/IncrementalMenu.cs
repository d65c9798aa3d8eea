using Vantor.IdleGame;
using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>
/// Levelled upgrades bought through a menu payment: an upgrade is an item whose owned quantity is its level, priced by
/// the item's cost at that level.
/// </summary>
public partial class IncrementalMenu : BaseMenu
{
    /// <summary>Button states: affordable, short of money, at the highest level, offer the add handler's way.</summary>
    public const int CanBuy = 0;
    public const int CannotPay = 1;
    public const int AtMaxLevel = 2;
    public const int OfferAdd = 3;

    public Button? closeButton;
    public Buttons buttons = new();

    /// <summary>The highest level per button position; a button past the end is capped by its item's most alone.</summary>
    public int[] maxLevels = [];
    public int itemCount = 3;
    public string levelPrefix = "Level ";
    public MenuPaymentModule paymentModule = new();

    public System.Action<int>? onIncrementalUpdate;

    public System.Action<IncrementalMenu>? handleClose;

    private List<ItemSet.ItemPath>? _paths;

    private MenuManager? _manager;

    private ItemGroupData? _itemData;

    private readonly HashSet<(ItemSet.ItemPath, int)> _refused = [];
    private readonly HashSet<int> _refusedCaps = [];

    private bool _countNamed;

    private bool _noRowNamed;

    [Transient]
    public IAddHandler? AddHandler { get; set; }

    [Transient]
    public BaseLevelPlayer? LevelPlayer { get; private set; }

    /// <summary>The level's context, or the manager's while no level runs.</summary>
    public AGameContext Context => LevelPlayer?.Context ?? _manager!.Context;

    public void Prepare(ItemGroupData itemSet)
    {
        ArgumentNullException.ThrowIfNull(itemSet);
        Prepare();
        _manager =
            MenuManager as MenuManager
            ?? throw new InvalidOperationException(
                $"{nameof(IncrementalMenu)} needs the level-flow menu manager, not {MenuManager?.GetType().Name ?? "none"}."
            );
        LevelPlayer = _manager.CurrentPlayer;
        _itemData = itemSet;
        _paths ??= [];
        if (closeButton is not null)
        {
            closeButton.Clicked.Remove(FireHandleClose);
            closeButton.Clicked.Add(FireHandleClose);
        }
        PrepareUpgradeButtons();
    }

    public void PrepareUpgradeButtons()
    {
        _paths!.Clear();
        var selector = _itemData!.NewItemSelector(Context, -1);
        // A count below none shows no button, and is named once.
        if (itemCount < 0 && !_countNamed)
            Log.Error(
                $"{SceneObject.Path}: the IncrementalMenu's itemCount is {itemCount}, where it takes a count of 0 or "
                    + "more; it shows no upgrades."
            );
        _countNamed |= itemCount < 0;
        var count = Math.Clamp(itemCount, 0, selector.AvailableCount);
        buttons.Count = count;
        // With no row to copy there is none to show an upgrade in.
        if (buttons.Count < count)
        {
            if (!_noRowNamed)
                Log.Error(
                    $"{SceneObject.Path}: the IncrementalMenu has no buttons.itemRes, the row each upgrade is shown in, "
                        + $"so it shows {buttons.Count} of its {count} upgrades."
                );
            _noRowNamed = true;
            count = buttons.Count;
        }
        for (var i = 0; i < count; i++)
        {
            var path = selector.Select(-1);
            _paths.Add(path);
            var button = buttons[i];
            button.tag = i;
            if (button.TryGetRichText(2, out var name))
                name.Text = path.Item.name;
            if (button.buttons.Length > 0)
            {
                button.buttons[0].OnClick -= IncrementButtonClick;
                button.buttons[0].OnClick += IncrementButtonClick;
            }
            if (button.TryGetImage(0, out var image))
                image.Sprite = path.Item.sprite;
            RefreshButtonVisual(i);
        }
    }

    public void RefreshButtonVisual(int index)
    {
        if ((uint)index >= (uint)buttons.Count)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"The buttons of {SceneObject.Path} are {(buttons.Count == 0 ? "none yet" : $"0 to {buttons.Count - 1}")}."
            );
        var button = buttons[index];
        var path = _paths![button.tag];
        var level = GetIncrementalLevel(Context, path);
        if (button.TryGetRichText(0, out var levelText))
            levelText.Text = levelPrefix + (level + 1);
        var price = path.Item.GetCost(level);
        if (button.TryGetRichText(1, out var priceText))
            priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button.SetState(StateOf(index, path, level, price));
    }

    // A price below zero is named once for the level it falls at, not at every redraw of the row.
    private bool RefusesPrice(ItemSet.ItemPath path, int level, int price)
    {
        if (price >= 0)
            return false;
        if (_refused.Add((path, level)))
            BaseMarketMenu.RefusesPrice(SceneObject.Path, path, price, level);
        return true;
    }

    /// <summary>The buy button's handler, acting on what the button shows.</summary>
    public void IncrementButtonClick(UIItem item, int buttonIndex)
    {
        var path = _paths![item.tag];
        var level = GetIncrementalLevel(Context, path);
        switch (item.CurrentState)
        {
            // The price is read again, as the item may have changed since the row was drawn.
            case CanBuy when !RefusesPrice(path, level, path.Item.GetCost(level)):
                if (!CanAfford(item, path, level))
                    break;
                // One write for the price and the level it bought.
                using (Context.SaveTogether())
                {
                    Pay(path, level);
                    IncrementItemDirect(item);
                }
                break;
            // A tap on a row it cannot pay for says why where the wallet is the cause, as a row drawn anew does.
            case CannotPay:
                paymentModule.RefusesWallet(Context, MainWallet(), path.Item.GetCost(level), SceneObject.Path);
                break;
            case OfferAdd when AddHandler is not null:
                Interactable = false;
                AddHandler.ShowAdd(
                    this,
                    path,
                    level,
                    granted =>
                    {
                        Interactable = true;
                        if (granted)
                            IncrementItemDirect(item);
                    }
                );
                break;
        }
    }

    public void IncrementItemDirect(UIItem item)
    {
        var index = item.tag;
        IncreaseItemLevel(Context, _paths![index]);
        if (item.extraAnims.Length > 0)
            item.PlayExtraAnim(0);
        if (item.TryGetEffect(0, out var effect))
            effect.Play();
        for (var i = 0; i < buttons.Count; i++)
            RefreshButtonVisual(i);
        onIncrementalUpdate?.Invoke(index);
        if (LevelPlayer is not null)
            IncrementalListeners.FireIncrementalActions(LevelPlayer, this, index);
    }

    public ItemSet.ItemPath GetItemPath(int id) => Lookup.At(_paths, id, $"The upgrades of {SceneObject.Path}");

    public void FireHandleClose() => handleClose?.Invoke(this);

    public static int GetIncrementalLevel(AGameContext context, ItemSet.ItemPath item) =>
        context.BaseGameProgressValue.GetQuantityItemSet(Known(context, item))[item.id];

    public static void IncreaseItemLevel(AGameContext context, ItemSet.ItemPath item)
    {
        var levels = context.BaseGameProgressValue.GetQuantityItemSet(Known(context, item));
        levels[item.id] = levels[item.id] + 1;
        context.RequestSave();
    }

    // An item of no set, or one its set lacks, is refused at the call: the first threw from inside, the second wrote a
    // level for an item no catalogue has.
    private static ItemSet Known(AGameContext context, ItemSet.ItemPath item)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (item.set is not { } set)
            throw new ArgumentException(
                "The item names no set; give the item set and the id of its upgrade.",
                nameof(item)
            );
        set.Require(item.id, nameof(item));
        return set;
    }

    private int StateOf(int index, ItemSet.ItemPath path, int level, int price)
    {
        // The item's most is the highest level a player can hold, so a level bought past it would be cut, paid for.
        if (level >= CapOf(index) || level >= path.Item.most)
            return AtMaxLevel;
        if (RefusesPrice(path, level, price) || paymentModule.RefusesSetUp(SceneObject.Path))
            return CannotPay;
        // Named as the row is drawn: a wallet that can never pay showed a row that could not be bought, unsaid.
        if (paymentModule.RefusesWallet(Context, MainWallet(), price, SceneObject.Path))
            return CannotPay;
        if (paymentModule.GetCurrent(Context) >= price)
            return CanBuy;
        return AddHandler is not null && AddHandler.ShouldOfferAdd(this, path, level) ? OfferAdd : CannotPay;
    }

    // The money may have been spent elsewhere since the row was drawn: such a tap buys nothing, and the row is drawn
    // again to show it cannot be bought.
    private bool CanAfford(UIItem item, ItemSet.ItemPath path, int level)
    {
        if (paymentModule.RefusesSetUp(SceneObject.Path))
            return false;
        var (price, held) = (path.Item.GetCost(level), paymentModule.GetCurrent(Context));
        if (paymentModule.RefusesWallet(Context, MainWallet(), price, SceneObject.Path))
        {
            RefreshButtonVisual(item.tag);
            return false;
        }
        if (price <= held)
            return true;
        Log.Warning(
            $"{SceneObject.Path}: the upgrade {path.Item.name} costs {price} at level {level + 1} and {held} is held, "
                + "so it is not bought and nothing is paid."
        );
        RefreshButtonVisual(item.tag);
        return false;
    }

    // A cap below none would hold a button at its highest level before anything is bought: named once, and the
    // button is capped by its item's most alone, as one past the list is.
    private int CapOf(int index)
    {
        if (index >= maxLevels.Length)
            return int.MaxValue;
        if (maxLevels[index] >= 0)
            return maxLevels[index];
        if (_refusedCaps.Add(index))
            Log.Error(
                $"{SceneObject.Path}: the IncrementalMenu's maxLevels[{index}] is {maxLevels[index]}, where it takes "
                    + "a level of 0 or more; the button is capped by its item's most alone."
            );
        return int.MaxValue;
    }

    private WalletComponent? MainWallet() =>
        LevelPlayer is not null && UIMoneyExtension.TryGetMainWallet(LevelPlayer, out var wallet) ? wallet : null;

    private void Pay(ItemSet.ItemPath path, int level)
    {
        paymentModule.Change(Context, MainWallet(), "incremental-" + path.Item.name, -path.Item.GetCost(level));
        if (LevelPlayer is null)
            return;
        // Nudging the score tells its listeners, such as affordability displays, that money moved.
        LevelPlayer.Score += 1;
        LevelPlayer.Score -= 1;
    }

    /// <summary>The menu's upgrade buttons.</summary>
    [Serializable]
    public sealed class Buttons : UICollection<UIItem>;
}
