using System.Diagnostics.CodeAnalysis;

namespace Vantor.IdleGame;

/// <summary>An owner's wallets, told apart by the name of their catalogue rather than by identity.</summary>
[Serializable]
public class WalletManager
{
    public WalletComponent[] wallets = null!;

    public WalletComponent? FindWallet(ItemSet set) => Array.Find(wallets, wallet => wallet.itemSet.Name == set.Name);

    public void Add(ItemCluster items)
    {
        if (items.Set is { } set)
            FindWallet(set)?.Add(items, out _);
    }

    public void Add(ItemSet.ItemPath item, int count) => FindWallet(item.set)?.Add(item.id, count);

    public bool TryGet(ItemSet set, [NotNullWhen(true)] out WalletComponent? wallet)
    {
        wallet = wallets is null ? null : FindWallet(set);
        return wallet is not null;
    }
}

/// <summary>Whoever can be paid into: the drop system keys its collectors by this.</summary>
public interface IWalletOwner
{
    bool TryGet(ItemSet set, [NotNullWhen(true)] out WalletComponent? wallet);
}
