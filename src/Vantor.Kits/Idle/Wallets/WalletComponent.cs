using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantor.VuvorIdovudEveze.Payment;
using static Vantor.ItemCluster;

namespace Vantor.IdleGame;

/// <summary>
/// Counts of the currencies of one catalogue, kept on an engine object that triggers find by its tag, and written to
/// the save when persistent.
/// </summary>
public class WalletComponent : Component, IEnumerable<ItemContent>, IPaymentWallet
{
    public const string c_tag = "igWlltCmp";

    public string saveSuffix = "";
    public bool persistent;
    public ItemSet itemSet = null!;

    private string _saveKey = "";

    private string _countedSuffix = "";

    private bool _countedPersistent;

    private ItemCluster? _values;

    private bool _noSetReported;

    private bool _noContextReported;

    /// <summary>Raised after every change of the counts.</summary>
    public event Action<WalletComponent>? onChange;

    event Action? IPaymentWallet.Changed
    {
        add => _paymentListeners += value;
        remove => _paymentListeners -= value;
    }

    private Action? _paymentListeners;

    [Transient]
    public AGameContext? Context { get; set; }

    public bool Initialized => _values is not null;

    public ItemSet CurrencySet => KeptSet();

    public ItemSet ItemSet => KeptSet();

    public string SaveSuffix => saveSuffix;

    /// <summary>The entries in the order their ids first arrived.</summary>
    public ListIndexer<ItemContent> Items => Values.ReadOnlyItems;

    // The saved counts a persistent wallet last read or wrote, and their version then.
    private (BaseGameProgress.QuantityItemSetData? Data, int Version) _kept;

    private ItemCluster Values
    {
        get
        {
            KeptSet();
            ReadAgainIfChangedBehind();
            return _values
                ?? throw new InvalidOperationException(
                    itemSet is null
                        ? $"The wallet on {SceneObject.Name} has no itemSet, the catalogue of what it counts, so it counts nothing."
                    : _noContextReported
                        ? $"The wallet on {SceneObject.Path} is in no level and was given no context, so it "
                            + "counts nothing: make it under a level's player, or start it with "
                            + "EnsureInitialization(context)."
                    : $"The wallet on {SceneObject.Name} was used before it started."
                );
        }
    }

    // The counts and their save are of the set the wallet started with: another set given later would read them as
    // its own items and write them to the save as such. It is named once and the started set kept.
    private ItemSet KeptSet()
    {
        if (_values?.Set is { } counted && !ReferenceEquals(itemSet, counted))
        {
            Log.Error(
                $"{SceneObject.Path}: the WalletComponent's itemSet was changed to "
                    + $"{(itemSet is null ? "none" : $"'{itemSet.Name}'")} after it started counting '{counted.Name}'; "
                    + "it goes on counting that, as its counts and save are of it. Give each set a wallet of its own."
            );
            itemSet = counted;
        }
        if (_values is not null && saveSuffix != _countedSuffix)
        {
            Log.Error(
                $"{SceneObject.Path}: the WalletComponent's saveSuffix was changed to '{saveSuffix}' after it started "
                    + $"counting under the key '{_saveKey}'; it goes on keeping its counts there. Set the suffix "
                    + "before the wallet first counts, or give each key a wallet of its own."
            );
            saveSuffix = _countedSuffix;
        }
        // Turned off, the counts after it were kept for the run only while the save kept the old ones; turned on, the
        // counts read were none of the save's.
        if (_values is not null && persistent != _countedPersistent)
        {
            Log.Error(
                $"{SceneObject.Path}: the WalletComponent's persistent was changed to {(persistent ? "true" : "false")} "
                    + $"after it started counting {(_countedPersistent ? $"in the save under the key '{_saveKey}'" : "for this run only")}; "
                    + "it goes on so. Set persistent before the wallet first counts."
            );
            persistent = _countedPersistent;
        }
        return itemSet;
    }

    /// <summary>The wallet of whoever owns the collider, found by the tag that every wallet gives its object.</summary>
    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out WalletComponent? wallet)
    {
        wallet = collider.SceneObject.Tag == c_tag ? collider.SceneObject.Get<WalletComponent>() : null;
        return wallet is not null;
    }

    public static WalletComponent Create(
        AGameContext context,
        SceneObject sceneObject,
        ItemSet moneyUnits,
        bool persistent,
        string saveSuffix
    )
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(sceneObject);
        ArgumentNullException.ThrowIfNull(moneyUnits);
        var wallet = sceneObject.Add<WalletComponent>(created =>
        {
            created.saveSuffix = saveSuffix;
            created.persistent = persistent;
            created.itemSet = moneyUnits;
        });
        return wallet.EnsureInitialization(context)!;
    }

    /// <summary>Finds the context (from the level player above when none is given) and reads the save once.</summary>
    public WalletComponent? EnsureInitialization(AGameContext? context)
    {
        if (Context is null)
        {
            context ??= LevelContext.Of(FindInParents<LevelPlayer>());
            if (context is null)
            {
                if (!_noContextReported)
                    Log.Error(
                        $"Instances of {typeof(WalletComponent).FullName} must be instantiated under a "
                            + $"{typeof(BaseLevelPlayer).FullName}. {SceneObject.Path} is in no level and was given no "
                            + "context, so it counts nothing."
                    );
                _noContextReported = true;
                return null;
            }
            Context = context;
        }
        if (_values is not null)
            return this;
        if (itemSet is null)
        {
            if (!_noSetReported)
                Log.Error($"{SceneObject.Path}: the WalletComponent has no itemSet, the catalogue of what it counts.");
            _noSetReported = true;
            return null;
        }

        itemSet.CheckItems();
        (_saveKey, _countedSuffix, _countedPersistent) = (itemSet.Name + saveSuffix, saveSuffix, persistent);
        _values = new ItemCluster(itemSet);
        if (persistent)
        {
            CheckKey();
            _values.UpdateFromItemSet(Context, _saveKey);
            var saved = Context.BaseGameProgressValue.GetCustomItemsetData(_saveKey, out _);
            _kept = (saved, saved.Version);
        }
        return this;
    }

    // The persistent wallets that keep their counts under each key of a game: each writes its whole count there, so
    // of two at once the last to change would wipe out the other's.
    private static readonly SaveKeyClaims<WalletComponent> KeptByKey = new();

    private void CheckKey()
    {
        var (earlier, _) = KeptByKey.Claim(Context!, _saveKey, this);
        if (earlier is not null)
            Log.Error(
                $"The wallets on {earlier.SceneObject.Path} and {SceneObject.Path} both keep their counts in the save "
                    + $"under the key '{_saveKey}', so each change of one wipes out the other's at the next start; give "
                    + "each a saveSuffix of its own, or share one wallet."
            );
    }

    /// <summary>
    /// The save key this wallet writes its counts under in the context's progress, or none when it writes none there:
    /// run-only, not started, or of another context.
    /// </summary>
    internal string? SavedUnder(AGameContext context)
    {
        KeptSet();
        return persistent && _values is not null && ReferenceEquals(Context, context) ? _saveKey : null;
    }

    /// <summary>The count of an item of its set; an id the set lacks is refused, naming the ids there are.</summary>
    public int GetAmount(int currencyId)
    {
        Known(currencyId, nameof(currencyId));
        return Values.GetCount(currencyId, out _);
    }

    // An id of another catalogue would read as none and be paid with nothing; it is a mistake at the call.
    private void Known(int itemId, string parameter) => KeptSet()?.Require(itemId, parameter);

    public bool HasEnough(ItemCluster moneyAmount, out bool typeMismatch)
    {
        ArgumentNullException.ThrowIfNull(moneyAmount);
        typeMismatch = moneyAmount.Set != KeptSet();
        return !typeMismatch && moneyAmount.All(HasEnough);
    }

    public bool HasEnough(ItemContent item) => HasEnough(item.id, item.count);

    public bool HasEnough(int id, int count) => GetAmount(id) >= count;

    /// <summary>Adds every entry; a cluster of another catalogue changes nothing, yet is still reported.</summary>
    public void Add(ItemCluster money, out bool typeMismatch)
    {
        ArgumentNullException.ThrowIfNull(money);
        EnsureAlive(nameof(Add));
        typeMismatch = money.Set != KeptSet();
        if (!typeMismatch)
        {
            foreach (var item in money)
                CheckAdded(item.id, item.count, nameof(money));
            foreach (var item in money.ToArray())
                Values.Add(item.id, Capped(item.id, item.count));
        }
        AmountChanged(out _);
    }

    /// <summary>
    /// Adds <paramref name="count"/> of the item; a negative one takes it out, but never past zero: a count that would
    /// leave less than nothing is refused, with nothing changed.
    /// </summary>
    public void Add(int itemId, int count)
    {
        EnsureAlive(nameof(Add));
        Known(itemId, nameof(itemId));
        CheckAdded(itemId, count, nameof(count));
        Values.Add(itemId, Capped(itemId, count));
        AmountChanged(out _);
    }

    /// <summary>Takes every positive entry of the cluster, or nothing when one of them can't be paid.</summary>
    public bool TryRemove(ItemCluster money, out bool typeMismatch)
    {
        ArgumentNullException.ThrowIfNull(money);
        EnsureAlive(nameof(TryRemove));
        if (!HasEnough(money, out typeMismatch))
            return false;
        foreach (var item in money.Where(item => item.count > 0).ToArray())
            Values.TryRemove(item);
        AmountChanged(out _);
        return true;
    }

    /// <summary>Takes the whole count, or nothing; a count below zero, which would pay the wallet, is refused.</summary>
    public bool TryRemove(ItemContent item) => Remove(item, nameof(item));

    /// <inheritdoc cref="TryRemove(ItemContent)"/>
    public bool TryRemove(int itemId, int amount)
    {
        Known(itemId, nameof(itemId));
        return Remove(new ItemContent(itemId, amount), nameof(amount));
    }

    private bool Remove(ItemContent item, string parameter)
    {
        EnsureAlive(nameof(TryRemove));
        Known(item.id, parameter);
        if (item.count < 0)
            throw new ArgumentOutOfRangeException(
                parameter,
                item.count,
                $"The wallet on {SceneObject?.Path} takes out a count of 0 or more; Change takes either sign."
            );
        if (!Values.TryRemove(item))
            return false;
        AmountChanged(out _);
        return true;
    }

    // A persistent wallet's counts are the saved ones: what was given to or taken from them directly (a prize, the
    // goods of a purchase of the same set, a menu outside a level) is read again before the wallet counts, rather
    // than wiped out by its next write.
    private void ReadAgainIfChangedBehind()
    {
        if (!persistent || _values is null || Context is null || _kept.Data is null)
            return;
        var saved = Context.BaseGameProgressValue.GetCustomItemsetData(_saveKey, out _);
        if (ReferenceEquals(saved, _kept.Data) && saved.Version == _kept.Version)
            return;
        _values.UpdateFromItemSet(Context, _saveKey);
        _kept = (saved, saved.Version);
    }

    // A wallet destroyed, as its level's are with the level, would still write a persistent count to the save.
    private void EnsureAlive(string call)
    {
        if (!this.IsAlive())
            throw new InvalidOperationException(
                $"The wallet on {SceneObject.Path} has been destroyed, with its level if it was in one, so {call} "
                    + "changes nothing; change a wallet while it is there."
            );
    }

    // A balance below zero is money no game can mean, and one past what a count holds would wrap into one.
    private void CheckAdded(int itemId, int count, string parameter)
    {
        long after = (long)GetAmount(itemId) + count;
        if (after < 0)
            throw new ArgumentOutOfRangeException(
                parameter,
                count,
                $"The wallet on {SceneObject?.Path} holds {GetAmount(itemId)} of item {itemId}; adding {count} would "
                    + "leave less than nothing. Change or TryRemove take out only what it holds."
            );
        if (after > int.MaxValue)
            throw new ArgumentOutOfRangeException(
                parameter,
                count,
                $"The wallet on {SceneObject?.Path} holds {GetAmount(itemId)} of item {itemId}; adding {count} would "
                    + $"hold more than a count can ({int.MaxValue})."
            );
    }

    // A count stops at its item's most, as the progress's counts do, so that a persistent wallet holds what its save
    // will give back.
    private int Capped(int itemId, int count)
    {
        var held = GetAmount(itemId);
        var item = KeptSet().items[itemId];
        if (count <= 0 || (long)held + count <= item.most)
            return count;
        var room = Math.Max(item.most - held, 0);
        Log.Warning(
            $"The wallet on {SceneObject?.Path} holds {held:N0} of {item.name}, at most {item.most:N0}, so {count - room:N0} "
                + $"of the {count:N0} added are left out."
        );
        return room;
    }

    /// <summary>
    /// Adds a positive count, or takes a negative one when the wallet holds that much. The progress is told of a
    /// persistent wallet's change with a source, but only when money really moved: a refused withdrawal is no
    /// transaction.
    /// </summary>
    public void Change(ItemContent item, string source)
    {
        EnsureAlive(nameof(Change));
        Known(item.id, nameof(item));
        if (item.count == 0)
            return;
        // The least count has no opposite to take out.
        if (item.count == int.MinValue)
            throw new ArgumentOutOfRangeException(
                nameof(item),
                item.count,
                $"A wallet's change takes out at most {int.MaxValue} at once."
            );
        bool moved = true;
        if (item.count > 0)
        {
            CheckAdded(item.id, item.count, nameof(item));
            Values.Add(item.id, Capped(item.id, item.count));
        }
        else
            moved = Values.TryRemove(item.id, -item.count);
        AmountChanged(out var progress);
        if (moved && progress is AGameProgress money && !string.IsNullOrEmpty(source))
            money.FireMoneyEvent(Context!, item.count, source);
    }

    public void Clear()
    {
        EnsureAlive(nameof(Clear));
        if (Values.Items.Count == 0)
            return;
        Values.Clear();
        AmountChanged(out _);
    }

    public bool HasCollider(Collider3D collider) => collider.SceneObject == SceneObject;

    /// <summary>A plain list enumerator, so that a <c>foreach</c> over a wallet, which counters run every frame, allocates nothing.</summary>
    public List<ItemContent>.Enumerator GetEnumerator() => Values.ReadOnlyItems.GetEnumerator();

    IEnumerator<ItemContent> IEnumerable<ItemContent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnCreate() => SceneObject.Tag = c_tag;

    protected override void OnBegin() => EnsureInitialization(null);

    /// <summary>Writes a persistent wallet's counts to the save, then tells the subscribers.</summary>
    private void AmountChanged(out BaseGameProgress? progress)
    {
        progress = null;
        if (persistent && Context is not null)
        {
            progress = Context.BaseGameProgressValue;
            var saved = progress.GetCustomQuantityData(_saveKey, itemSet);
            saved.Clear();
            foreach (var item in _values!)
                saved.AddItem(item.id, item.count);
            _kept = (saved, saved.Version);
            Context.RequestSave();
        }
        // The counts have changed and are saved: a listener that throws is named, and neither stops the others nor
        // reaches the caller, which would then leave a price paid and what it bought not given.
        foreach (var listener in Delegate.EnumerateInvocationList(onChange))
        {
            try
            {
                listener(this);
            }
            catch (Exception fault)
            {
                ListenerFailed(fault, nameof(onChange));
            }
        }
        foreach (var listener in Delegate.EnumerateInvocationList(_paymentListeners))
        {
            try
            {
                listener();
            }
            catch (Exception fault)
            {
                ListenerFailed(fault, nameof(IPaymentWallet.Changed));
            }
        }
    }

    private void ListenerFailed(Exception fault, string raised) =>
        Log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{SceneObject.Path}: a listener to the WalletComponent's {raised} threw {fault.GetType().Name}: "
                    + $"{fault.Message} The change stands, and the other listeners were told.\n{fault.StackTrace}",
                fault
            )
        );
}
