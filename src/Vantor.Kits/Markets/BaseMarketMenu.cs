using Vantor.IdleGame;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.VuvorIdovudEveze;

/// <summary>The base of the kit's market menus: buys and equips catalogue items against a menu payment.</summary>
public class BaseMarketMenu : BaseMenu
{
    public Button? backButton;
    public MenuPaymentModule paymentModule = new();
    public AReusableItem? buyEffect;

    /// <summary>Raised after an item has become the equipped one.</summary>
    public readonly DesignerEvent<ItemSet.ItemPath> onItemEquipped = new();

    /// <summary>Raised after a successful purchase.</summary>
    public readonly DesignerEvent<ItemSet.ItemPath> onItemBought = new();

    public System.Action<BaseMarketMenu>? backButtonAction;

    /// <summary>The context of the level-flow manager that holds the menu.</summary>
    public AGameContext GameContext => FlowManager.Context;

    /// <summary>The level flow's manager, the only one that a market can price and charge through.</summary>
    protected UI.MenuManager FlowManager =>
        MenuManager as UI.MenuManager
        ?? throw new InvalidOperationException(
            $"The {GetType().Name} '{SceneObject.Name}' is "
                + (MenuManager is null ? "opened by no menu manager" : $"opened by a {MenuManager.GetType().FullName}")
                + "; "
                + $"a market belongs to the level flow's {typeof(UI.MenuManager).FullName}, which the game context's "
                + "menuManagerRes must hold."
        );

    /// <summary>
    /// Buys <paramref name="quantity"/> of an item; a non-negative <paramref name="costOverride"/> replaces its
    /// price, a negative one keeps it, and one of no number is refused. False, with nothing charged, when the balance is short, a unique item is already owned or a stack would
    /// pass the most a player holds of it.
    /// </summary>
    public bool BuyItem(ItemSet set, int id, int quantity, bool equip, float costOverride, int rank)
    {
        ArgumentNullException.ThrowIfNull(set);
        // A market gone from the screen sells nothing that the player could have chosen.
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"The market {SceneObject.Path} was destroyed, so BuyItem sells nothing; buy while it is shown."
            );
        if (quantity < 1)
            throw new ArgumentOutOfRangeException(nameof(quantity), quantity, "A purchase buys at least one.");
        // A price worked out wrong (a discount of no number) would charge the item's own price unsaid.
        if (float.IsNaN(costOverride) || float.IsPositiveInfinity(costOverride))
            throw new ArgumentOutOfRangeException(
                nameof(costOverride),
                costOverride,
                "A price in place of the item's is a finite number of 0 or more; give a negative one for the item's "
                    + "own price."
            );
        if (!set.items.TryGetElement(id, out var item))
            throw new ArgumentOutOfRangeException(nameof(id), id, $"{set.Name} has no item {id}.");
        // One of each is owned, so a price for more would pay for what is never had.
        if (quantity > 1 && !set.stackable)
            throw new ArgumentOutOfRangeException(
                nameof(quantity),
                quantity,
                $"{set.Name} holds one of each item, so a purchase of it buys one."
            );
        // An item's ranks are the steps its price grows by: a rank of an item whose price never grows names none.
        bool ranked = item.costIncreaseForLevel != 0 || item.geometricCostIncreaseForLevel is not (0 or 1);
        if (rank < 0 || rank > 0 && !ranked && !(costOverride >= 0))
            throw new ArgumentOutOfRangeException(
                nameof(rank),
                rank,
                ranked
                    ? $"{set.Name}'s item {id} ({item.name}) is priced by ranks from 0."
                    : $"{set.Name}'s item {id} ({item.name}) has one price, at rank 0: its costIncreaseForLevel and "
                        + "geometricCostIncreaseForLevel leave it unranked."
            );
        var context = GameContext;
        var wallet = CurrentWallet();
        // Worked out wide, so that a quantity whose price no wallet can hold is named rather than wrapped into a
        // price below zero.
        // A price of a fraction is compared and charged whole, rounded up, as a wallet counts whole coins.
        double cost = costOverride >= 0 ? Math.Ceiling(costOverride) : (double)quantity * item.GetCost(rank);
        if (cost > int.MaxValue)
            throw new ArgumentOutOfRangeException(
                costOverride >= 0 ? nameof(costOverride) : nameof(quantity),
                cost,
                $"{set.Name}'s item {id} ({item.name}) costs {cost} for {quantity} at rank {rank}, more than a wallet "
                    + $"holds ({int.MaxValue})."
            );
        if (paymentModule.RefusesSetUp(SceneObject.Path))
            return false;
        if (RefusesPrice(SceneObject.Path, new ItemSet.ItemPath(set, id), cost, rank))
            return false;
        if (paymentModule.RefusesWallet(context, wallet, (int)cost, SceneObject.Path))
            return false;
        if (cost > 0 && cost > paymentModule.GetCurrent(context))
            return false;
        var progress = GetSaveData();
        // Past the most a player holds the goods would be cut after the price was paid for them all.
        if (set.stackable && progress.GetQuantityItemSet(set)[id] is var held && (long)held + quantity > item.most)
        {
            Log.Warning(
                $"{SceneObject.Path}: a player holds {held:N0} of {set.Name}'s item {id} ({item.name}), at most "
                    + $"{item.most:N0}, so {quantity:N0} more cannot be given; they are not sold and nothing is paid."
            );
            return false;
        }
        buyEffect?.Play();
        var source = item.name + "_Purchase";
        bool equipped = false;
        // The goods are granted before the price is taken and both go in one write, so that neither a listener of the
        // wallet that throws nor a game that never saves again can leave a paid price without its goods.
        using (context.SaveTogether())
        {
            if (set.stackable)
                progress.GetQuantityItemSet(set).AddItem(id, quantity);
            else
            {
                var owned = progress.GetItemSet(set);
                if (owned.HasItem(id))
                    return false;
                owned.AddItem(id);
                if (equip)
                {
                    owned.EquippedItem = id;
                    equipped = true;
                }
            }
            context.RequestSave();
            paymentModule.Change(context, wallet, source, -(int)cost);
        }
        // The goods and the price are kept by now: a studio's listener that throws is named, and the sale stands.
        onItemBought.Raise(
            new ItemSet.ItemPath(set, id),
            (listener, fault) => Listeners.Failed(listener, fault, SceneObject.Path, nameof(onItemBought))
        );
        if (equipped)
            onItemEquipped.Raise(
                new ItemSet.ItemPath(set, id),
                (listener, fault) => Listeners.Failed(listener, fault, SceneObject.Path, nameof(onItemEquipped))
            );
        return true;
    }

    /// <summary>
    /// True, naming it, when a price is below zero, which would pay the buyer: every menu that sells catalogue items
    /// refuses such a price through this one check.
    /// </summary>
    internal static bool RefusesPrice(string seller, ItemSet.ItemPath path, double cost, int rank)
    {
        if (cost >= 0)
            return false;
        Log.Error(
            $"{seller}: {path.set.Name}'s item {path.id} ({path.Item.name}) costs {cost} at rank {rank}; a price below "
                + "zero is refused and the item is not sold."
        );
        return true;
    }

    /// <summary>
    /// Makes an owned item of a unique set the equipped one; false when it already is, or when it is not owned (which
    /// is named, and changes nothing).
    /// </summary>
    public bool EquipItem(ItemSet set, int id)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (!set.items.TryGetElement(id, out _))
            throw new ArgumentOutOfRangeException(nameof(id), id, $"{set.Name} has no item {id}.");
        if (set.stackable)
            throw new InvalidOperationException($"Cannot equip an item from a stackable {set.GetType().FullName}.");
        var progress = GetSaveData();
        var owned = progress.GetItemSet(set);
        if (owned.EquippedItem == id)
            return false;
        // An item is worn only once it is had: bought, given, or owned from the start as the set's default.
        if (!owned.HasItem(id))
        {
            Log.Error(
                $"{SceneObject.Path}: item {id} of {set.Name} is not owned, so it is not equipped; buy it first."
            );
            return false;
        }
        owned.EquippedItem = id;
        SaveValues(progress);
        onItemEquipped.Raise(new ItemSet.ItemPath(set, id));
        return true;
    }

    public GameProgress<LevelResult> GetSaveData() => GameContext.GameProgressValue;

    public void SaveValues(BaseGameProgress data) => GameContext.GameProgress.SaveValue(data);

    public void ExecuteBack() => backButtonAction?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Clicked.Bind(this, static menu => menu.ExecuteBack());
    }

    // The market also opens from the main menu, where there is no level and so no level wallet.
    private WalletComponent? CurrentWallet() =>
        FlowManager.CurrentPlayer is { } player && UIMoneyExtension.TryGetMainWallet(player, out var wallet)
            ? wallet
            : null;
}
