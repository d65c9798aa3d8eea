using System.Diagnostics.CodeAnalysis;

namespace Vantor.IdleGame;

/// <summary>An owner's wallets, told apart by the name of their catalogue rather than by identity.</summary>
[Serializable]
public class WalletManager
{
    public WalletComponent[] wallets = null!;

    public WalletComponent? FindWallet(ItemSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return wallets is null ? null : Array.Find(wallets, wallet => wallet?.itemSet?.Name == set.Name);
    }

    /// <summary>Pays the items into the wallet of their catalogue, which the owner must have: none is refused.</summary>
    public void Add(ItemCluster items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Set is { } set)
            WalletOf(set, nameof(items)).Add(items, out _);
    }

    /// <inheritdoc cref="Add(ItemCluster)"/>
    public void Add(ItemSet.ItemPath item, int count)
    {
        if (!item.set.IsAlive())
            throw new ArgumentException(
                "The path names no item set; a wallet is paid in an item of a set.",
                nameof(item)
            );
        WalletOf(item.set, nameof(item)).Add(item.id, count);
    }

    // Money for a wallet that is not there would vanish without a word.
    private WalletComponent WalletOf(ItemSet set, string parameter) =>
        FindWallet(set)
        ?? throw new ArgumentException(
            $"No wallet of this owner counts item set '{set.Name}'; its wallets count "
                + (
                    wallets is { Length: > 0 }
                        ? string.Join(", ", wallets.Select(wallet => $"'{wallet?.itemSet?.Name ?? "nothing"}'"))
                        : "nothing, as it has none"
                )
                + ".",
            parameter
        );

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
