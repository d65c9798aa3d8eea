/*
 * Runs a stop where the anvil starts empty and each successful strike lays one more random drop on
 * it. Strikes, chances and claiming come from the base class, which calls the overrides here. A
 * failure opens the repair popup, and a paid repair offers the same strike again. A failure with
 * no repairs left, or the exit button, ends the visit without giving the items. The repair state
 * belongs to one visit and is reset in Prepare.
 */
namespace Vantor.Velmora;

/// <summary>The smith who forges a new item with every successful strike. A failure must be repaired, or all is lost.</summary>
public sealed class BlacksmithDuplicateTileBehaviour : BlacksmithEvolveTileBehaviour
{
    private const string FirstStrikeText = "Forge";

    /// <summary>The price of each repair that a visit allows.</summary>
    public ContentCost[] RepairCosts = [];
    public DesignerEvent OnRepair = new();

    private int _repairIndex;
    private bool _needsRepair;

    public override bool DuplicateInsteadEvolve => true;

    public int MaxRepairCount => RepairCosts.Length;

    /// <summary>
    /// Valid only while _repairIndex is below MaxRepairCount, which Downgrade checks before reading
    /// this. After the last paid repair the index equals the length.
    /// </summary>
    public ContentCost RepairCost => RepairCosts[_repairIndex];

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        base.Initialize(gc, tileIndex);
        // Must follow the base call, which sets the evolving smith's odds.
        SimConfig = gc.PlayerModel.World.simulationConfiguration.blacksmithDuplicateTileSheetConfig[0];
    }

    protected override async Task Prepare()
    {
        OnStopActionStartEvent.Raise();

        // With no worked item the chances are those of the lowest rarity.
        (CurrentItem, _repairIndex, _needsRepair) = (default, 0, false);
        OpenMenu(startsEmpty: true);
        await Wait.Seconds(FirstDisplayDelay, TeardownToken);
        OnDisplay.Raise(Items.Count);
    }

    protected override bool TrySelectItem()
    {
        CurrentItem = Inventory.DropItem(dropConfig);
        return true;
    }

    protected override void SetMenuButtonTexts() =>
        Menu.SetButtonTexts(
            string.Format(claimTextFormat, Items.Count),
            Items.Count == 0 ? FirstStrikeText : string.Format(enhanceTextFormat, Items.Count + 1)
        );

    protected override void Subscribe()
    {
        base.Subscribe();
        Menu.OnRepairEvent.Add(Repair);
        Menu.OnExit += OnExit;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Menu.OnRepairEvent.Remove(Repair);
        Menu.OnExit -= OnExit;
    }

    protected override void UpdateItemVisual()
    {
        ShowAnvilItems();
        OnDisplay.Raise(Items.Count);
    }

    protected override void EnhanceInternal()
    {
        // A simulated visit opens no menu, so Menu may be null or closed here.
        if (Menu is { Active: true })
            Menu.SetInitialEmptyState(false);
        Items.Add(Inventory.DropItem(dropConfig));
        UpdateItemVisual();
    }

    protected override void Downgrade()
    {
        // With two costs the popup shows 0/2, then 1/2, and a failure after both repairs ends the
        // visit. CurrentIndex is not advanced, so a repaired strike keeps its chance.
        if (_repairIndex >= MaxRepairCount)
        {
            OnFailed.Raise();
            FailAndQuit().Forget();
            return;
        }

        _needsRepair = true;
        OnFailedToRepair.Raise();
        var icon = RepairCost.paymentModule.GetIcon(Board.Context);
        Menu.ShowRepairPopup(_repairIndex, MaxRepairCount, RepairCost, icon, cost => cost.HasEnough(Board.Context));
    }

    /// <summary>
    /// Closes at once, where the base waits first. OnFailed is left to Downgrade, so leaving by the
    /// exit button does not raise it.
    /// </summary>
    protected override Task FailAndQuit()
    {
        blacksmithController?.DisappearSmith();
        ReportFailure();
        CloseMenu();
        ResumeWalk();
        return Task.CompletedTask;
    }

    protected override async Task GiveItem()
    {
        foreach (var item in Enumerable.Reverse(Items))
            Inventory.TryAdd(item);

        if (!InventoryItemEffectPlayer.TryGet(Board.Context, out var effects))
            return;

        // Cards fly from the last picture down, and the raised count is what remains: three items
        // give 2, 1, 0.
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            effects.Play(itemSprites[i].Transform.Position, Items[i]);
            OnDisplay.Raise(i);
            if (i > 0 && !Board.Simulating)
                await Wait.Seconds(animationSettings.delayBetweenItemGiving, TeardownToken);
        }
    }

    private void OnExit() => FailAndQuit().Forget();

    private void Repair()
    {
        if (!_needsRepair)
            return;

        // If the answer to the payment comes after the visit has ended, this test keeps it from
        // offering another strike.
        var isVisitRunning = WatchVisit();
        RepairCost.Spend(
            Board.Context,
            paid =>
            {
                if (paid && isVisitRunning())
                    OnRepairPaid();
            },
            PerkSource,
            tileBehaviourIdentifier
        );
    }

    private void OnRepairPaid()
    {
        _needsRepair = false;
        _repairIndex++;
        OfferNextStrike();
        OnRepair.Raise();
        UpdateItemVisual();
    }
}
