using System.Diagnostics.CodeAnalysis;
using Vantor.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.IdleGame;

/// <summary>
/// Shows a menu's currencies: the saved amounts when the menu is prepared, then the level's main wallet live once
/// there is one.
/// </summary>
public class UIMoneyExtension : Component, BaseMenu.IExtension
{
    public const string c_walletKey = "mainWllt";
    public const string c_extensionListKey = "mnyExtLst";

    public MultipleCostPanel costCollection = new();
    public ItemSet currencies = null!;

    /// <summary>The item shown at "0" when there is nothing to show; negative shows nothing.</summary>
    public int showCurrencyIfEmpty = -1;

    private FlowMenus? _manager;

    private ItemCluster? _items;

    private WalletComponent? _followed;

    public AGameContext? Context => _manager?.Context;

    public static bool TryGetMainWallet(LevelPlayer player, [NotNullWhen(true)] out WalletComponent? wallet) =>
        player.TryGetExtra(c_walletKey, out wallet) && wallet is not null;

    /// <summary>Makes the wallet the level's main one, and hands it to every extension that waited for it.</summary>
    public static void SetMainWallet(LevelPlayer player, WalletComponent mainWallet)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(mainWallet);
        player.SetExtra(c_walletKey, mainWallet);
        var waiting = GetExtensions(player);
        foreach (var extension in waiting)
            extension.Follow(mainWallet);
        waiting.Clear();
    }

    public static List<UIMoneyExtension> GetExtensions(LevelPlayer player)
    {
        if (player.TryGetExtra(c_extensionListKey, out List<UIMoneyExtension>? waiting) && waiting is not null)
            return waiting;
        List<UIMoneyExtension> created = [];
        player.SetExtra(c_extensionListKey, created);
        return created;
    }

    public static void RegisterUI(LevelPlayer player, UIMoneyExtension extension)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(extension);
        if (TryGetMainWallet(player, out var wallet))
            extension.Follow(wallet);
        else if (!GetExtensions(player).Contains(extension))
            GetExtensions(player).Add(extension);
    }

    public void Prepare(BaseMenu menu)
    {
        _manager =
            menu.MenuManager as FlowMenus
            ?? throw new InvalidOperationException(
                $"{SceneObject.Name} shows money only in menus of the level-flow menu manager, not of {menu.MenuManager?.GetType().Name ?? "none"}."
            );
        UpdateCluster();
        if (!Tuning.Missing(HasRows ? costCollection : null, this, "costCollection.itemRes", "it shows no money"))
            costCollection.UpdateCost(_items!, showCurrencyIfEmpty);
        if (_manager.CurrentPlayer is { } player)
            RegisterUI(player, this);
    }

    /// <summary>Reads the saved amounts of the catalogue under its own name.</summary>
    public void UpdateCluster()
    {
        _items ??= new ItemCluster(currencies);
        if (Context is { } context)
            _items.UpdateFromItemSet(context, null);
    }

    public void UpdateUI(WalletComponent wallet)
    {
        // With no row to copy, it showed no money, unsaid.
        if (!Tuning.Missing(HasRows ? costCollection : null, this, "costCollection.itemRes", "it shows no money"))
            costCollection.UpdateCost(currencies, wallet.Items, showCurrencyIfEmpty);
    }

    private bool HasRows => costCollection.IsValid || costCollection.predefinedItems.Length > 0;

    protected override void OnTeardown() => Unfollow();

    // A menu is prepared each time it opens: following the same wallet again must not add a second subscription.
    private void Follow(WalletComponent wallet)
    {
        UpdateUI(wallet);
        Unfollow();
        wallet.onChange += UpdateUI;
        _followed = wallet;
    }

    private void Unfollow()
    {
        if (_followed is not null)
            _followed.onChange -= UpdateUI;
        _followed = null;
    }
}
