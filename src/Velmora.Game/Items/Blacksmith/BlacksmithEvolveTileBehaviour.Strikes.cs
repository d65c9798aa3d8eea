namespace Vantor.Velmora;

public partial class BlacksmithEvolveTileBehaviour
{
    private const int CopiesOfASplit = 2;
    private const float RestoreDelay = 0.5f;

    public DesignerEvent OnHit = new();
    public DesignerEvent OnEnhanced = new();

    /// <summary>A success gives a split item its rarity back.</summary>
    public DesignerEvent OnUpgraded = new();

    /// <summary>A failure splits a lone item.</summary>
    public DesignerEvent OnDowngraded = new();

    // The last step was taken; only claiming remains.
    private bool _isFinalState;

    // A success after a split gives the rarity back a moment later. The buttons may come back before that
    // moment, so a later outcome or the claim settles it first; otherwise two restores would raise it twice.
    private Item<RarityReference>? _restoredItem;
    private int _restoreRuns;

    /// <summary>The next strike's chance, in percent.</summary>
    public int Chance => Chances[CurrentIndex];

    /// <summary>The steps taken in this visit.</summary>
    protected int CurrentIndex { get; private set; }

    private int[] Chances => configuration.chancesPerRarity[CurrentItem.data.rarityIndex].chances;

    private bool IsPastLastStep => CurrentIndex >= Chances.Length;

    public bool TryEnhance() => Chance >= Rng.Range(1, 101);

    public bool CanDowngrade() => CurrentItem.data.rarityIndex > 0;

    /// <summary>What a success does to the anvil.</summary>
    protected virtual void EnhanceInternal()
    {
        if (Items.Count >= CopiesOfASplit && CurrentItem != _baseItem)
        {
            Restore().Forget();
            return;
        }

        Items.Add(Lowered(CurrentItem));
        OnDisplay.Raise(Items.Count);
        UpdateItemVisual();
    }

    /// <summary>A failed strike.</summary>
    protected virtual void Downgrade()
    {
        CurrentIndex++;
        bool losesOnlyACopy = IsPastLastStep && Items.Count > 1;
        if (CanDowngrade() || losesOnlyACopy)
            TakeStep(DowngradeInternal);
        else
            FailAndQuit().Forget();
    }

    protected void OfferNextStrike()
    {
        Menu.Init(anvilCenterTr, Chance, animationSettings);
        SetMenuButtonTexts();
    }

    private static Item<RarityReference> Lowered(Item<RarityReference> item) =>
        new(item.path, new RarityReference(Math.Max(0, item.data.rarityIndex - 1)));

    private void OnEnhance()
    {
        if (!_isFinalState)
            Strike().Forget();
    }

    private async Task Strike()
    {
        var isVisitRunning = WatchVisit();
        OnHit.Raise();
        await Wait.Seconds(animationSettings.hitActionInterval, TeardownToken);
        if (!isVisitRunning() || _isFinalState)
            return;

        SettleRestore();
        if (TryEnhance())
            Enhance();
        else
            Downgrade();
    }

    private void Enhance()
    {
        OnEnhanced.Raise();
        CurrentIndex++;
        TakeStep(EnhanceInternal);
    }

    private void TakeStep(Action changeAnvil)
    {
        if (IsPastLastStep)
        {
            FinalReward(changeAnvil);
            return;
        }

        changeAnvil();
        OfferNextStrike();
    }

    private void FinalReward(Action changeAnvil)
    {
        _isFinalState = true;
        changeAnvil();
        Menu.SetFinalClaimState();
        SetMenuButtonTexts();
    }

    private async Task Restore()
    {
        OnUpgraded.Raise();
        _restoredItem = CurrentItem.Upgraded;
        int run = ++_restoreRuns;
        await Wait.Seconds(RestoreDelay, TeardownToken);
        if (run == _restoreRuns)
            SettleRestore();
    }

    /// <summary>Lays the item that a success has earned back on the anvil, if one is still on its way.</summary>
    private void SettleRestore()
    {
        if (_restoredItem is not { } restored)
            return;
        _restoredItem = null;
        LayOnAnvil(restored, copies: 1);
    }

    /// <summary>Forgets a restore of an earlier visit.</summary>
    private void ForgetRestore()
    {
        _restoredItem = null;
        _restoreRuns++;
    }

    private void DowngradeInternal()
    {
        if (Items.Count == 1)
        {
            OnDowngraded.Raise();
            LayOnAnvil(Lowered(CurrentItem), CopiesOfASplit);
            return;
        }

        Items.RemoveAt(Items.Count - 1);
        OnDisplay.Raise(Items.Count);
        UpdateItemVisual();
    }

    private void LayOnAnvil(Item<RarityReference> item, int copies)
    {
        CurrentItem = item;
        Items.Clear();
        Items.AddRange(Enumerable.Repeat(item, copies));
        UpdateItemVisual();
    }
}
