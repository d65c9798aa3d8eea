/*
 * Lays out one market page with a tile for each item, tracks which tiles can still be unlocked,
 * and carries out equips, purchases and advertisement unlocks. MarketPageGroup calls Initialize
 * first, and each tile's tag then ties it to its entry in _items. RefreshState keeps
 * _lockedIndexes in step with what the player owns, and UpdateButtonState turns that set into the
 * unlock button's price and availability. A random unlock runs from UnlockAction through
 * UnlockRandomDirect, UnlockStep and UnlockFinished to UnlockDirect, where advertisements on
 * single tiles also end once enough were watched.
 */
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.ADS;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>
/// One page of a category: a grid of item tiles and an unlock button that picks one of the locked ones, or, in
/// multiple rewarded mode, an advertisement button on every locked tile.
/// </summary>
public partial class MarketPage : Component
{
    /// <summary>
    /// Offset adds 3 to these on multiple rewarded pages, giving 3, 4 and 5, so the values must
    /// stay below 3 for the two ranges not to overlap. EquipButtonClicked tests the results as
    /// literals, so renumbering has to reach it too.
    /// </summary>
    public const int c_itemStateLocked = 0;
    public const int c_itemStateOwned = 1;
    public const int c_itemStateEquipped = 2;

    /// <summary>Tiles of multiple rewarded pages show these three states raised by this.</summary>
    private const int RewardedStateOffset = 3;

    public Button? unlockButton;
    public TextReference unlockButtonText;
    public RewardedButton unlockRewardedButton = new();
    public TextReference title;

    /// <summary>Image 0 shows the item, image 1 is the unlock's highlight; button 0 equips, button 1 watches.</summary>
    public UICollection<UIItem> items = new();
    public UICollection<UIItem> dummyItems = new();
    public int fillWithDummiesUntil;

    /// <summary>When 0 or more, the catalogue value of this index picks each tile's template.</summary>
    public int itemValue_uiType = -1;
    public ReusableReference unlockEffect;
    public ReusableReference unlockSoundEffect;
    public string rwPrefix = "market_";

    private Button? _activeButton;

    /// <summary>
    /// Indexes into _items that a random unlock may pick. Stackable items stay in it even when
    /// owned, since they can be bought again.
    /// </summary>
    private SortedSet<int> _lockedIndexes = [];

    private List<int> _tempIndexes = [];

    /// <summary>
    /// Position in the group's pageInfos, which can differ from the page number because infos
    /// without items get no page.
    /// </summary>
    private int _index;

    private MarketPageGroup? _group;

    private ItemSet.ItemPath[] _items = [];

    private RandomSelectorByCost _randomSelector = new();

    /// <summary>
    /// Mutable struct that UnlockStep changes in place, so a readonly field or a local copy would
    /// lose the hop progress.
    /// </summary>
    private UnlockAnimation _unlock;

    public MarketPageGroup Group =>
        _group ?? throw new InvalidOperationException($"{SceneObject.Name} has not been initialised by its group.");

    public MarketPageGroup.PageInfo Info => Group.pageInfos[_index];

    public AGameContext Context => Group.MenuManager.Context;

    /// <summary>How many of the page's items are owned already, which sets the next price.</summary>
    public int UnlockRandomCount
    {
        // A stackable item counts once however many the player holds, so buying more of one
        // already held leaves the price where it was.
        get
        {
            var progress = Context.BaseGameProgressValue;
            return _items.Count(path =>
                path.set.stackable
                    ? progress.GetQuantityItemSet(path.set)[path.id] > 0
                    : progress.GetItemSet(path.set).HasItem(path.id)
            );
        }
    }

    /// <summary>
    /// Advertisement pages pass without any price or payment check. For the rest, faults are tested
    /// first, so a refused price is never compared with the player's balance.
    /// </summary>
    public bool CanUnlock =>
        Info.UnlockWithAd
        || !PriceRefused()
            && !Group.PaymentModule.RefusesSetUp(Group.Menu.SceneObject.Path)
            && Info.GetCost(UnlockRandomCount) <= Group.PaymentModule.GetCurrent(Context);

    // A price the market cannot charge would be replaced by the item's own one, which the button never showed: such a
    // page sells nothing, and each fault is named once.
    private string? _namedPriceFault;

    private bool PriceRefused()
    {
        var info = Info;
        if (info.PriceFault(UnlockRandomCount) is not { } fault)
            return false;
        // The text of a negative price carries its level, so it is logged again at a new level,
        // while repeated refreshes at the same level stay quiet.
        if (fault != _namedPriceFault)
        {
            _namedPriceFault = fault;
            Log.Error($"{SceneObject.Path}: on the market page '{info.title}', {fault}, so its items are not sold.");
        }
        return true;
    }

    private CategorizedMarketMenu Menu => Group.Menu;

    private bool MultipleRewarded => Info is { UnlockWithAd: true, unlockMultipleRewardedMode: true };

    public ItemSet.ItemPath GetItemPath(int tag) => Lookup.At(_items, tag, $"The page {SceneObject.Path}");

    public void Initialize(MarketPageGroup group, int index, ItemSet.ItemPath[] items)
    {
        (_index, _group, _items) = (index, group, items);
        var info = Info;
        title.Text = info.title;
        var paid = !info.UnlockWithAd;
        if (unlockButton is not null)
        {
            unlockButton.SceneObject.SetActive(paid);
            // Removing first keeps a second Initialize on the same page from subscribing twice,
            // which would run the unlock twice on one click.
            unlockButton.Clicked.Remove(UnlockAction);
            unlockButton.Clicked.Add(UnlockAction);
        }
        unlockRewardedButton.Configure(group.MenuManager);
        if (unlockRewardedButton.Button is { } advert)
        {
            advert.SceneObject.SetActive(!paid && !info.unlockMultipleRewardedMode);
            advert.Clicked.Remove(UnlockAction);
            if (!paid && !info.unlockMultipleRewardedMode)
                advert.Clicked.Add(UnlockAction);
        }
        if (info.disableUnlockButton)
        {
            unlockButton?.SceneObject.SetActive(false);
            unlockRewardedButton.Button?.SceneObject.SetActive(false);
        }
        _activeButton = paid ? unlockButton : unlockRewardedButton.Button;

        // The old indexes may point past the new items; the PrepareElement calls below fill the
        // set again through RefreshState.
        _lockedIndexes.Clear();
        var context = Context;
        if (itemValue_uiType < 0)
        {
            this.items.Count = items.Length;
            for (var i = 0; i < items.Length; i++)
                PrepareElement(i, this.items[i], context);
        }
        else
        {
            this.items.Count = 0;
            for (var i = 0; i < items.Length; i++)
            {
                var look = this.items.NormalizeItemId(items[i].Item.GetIntValueSafe(itemValue_uiType));
                PrepareElement(i, this.items.AddElement(look), context);
            }
        }
        // With fillWithDummiesUntil at 9, 7 items get 2 fillers and 12 items get none; Math.Max
        // stops the count from going below zero.
        dummyItems.Count = dummyItems.itemRes is null ? 0 : Math.Max(0, fillWithDummiesUntil - items.Length);
        // Fillers pad the page after its tiles when both share a parent.
        foreach (var filler in dummyItems)
            filler.Transform.MoveToLastSibling();
        UpdateButtonState();
    }

    public void PrepareElement(int index, UIItem element, AGameContext context)
    {
        var item = _items[index];
        if (element.TryGetImage(0, out var picture))
            picture.Sprite = item.Item.sprite;
        if (element.TryGetImage(1, out var highlight))
            highlight.Enabled = false;
        // RefreshState, the click handlers and TileShowing find the item through the tag, so it
        // must be set before RefreshState runs below.
        element.tag = index;
        element.buttons[0].ClearAndSetOnClick(EquipButtonClicked);
        var info = Info;
        if (MultipleRewarded && !info.disableUnlockButton && AdButton(element) is { } adapter)
        {
            adapter.Configure(
                Group.MenuManager,
                ItemAdCountTracker.GetTracker(context).GetAdCount(item),
                info.partialUnlockAdCost
            );
            adapter.Button?.SceneObject.SetActive(true);
            element.buttons[1].ClearAndSetOnClick(UnlockWithAdsButtonClicked);
        }
        RefreshState(element, context);
    }

    public void RefreshState(UIItem element, AGameContext context)
    {
        var path = _items[element.tag];
        var info = Info;
        // Stackable tiles look owned from the start, yet stay open to the random unlock and never
        // reach the equipped state.
        if (path.set.stackable)
        {
            element.SetState(c_itemStateOwned + Offset(info));
            _lockedIndexes.Add(element.tag);
            return;
        }
        var owned = context.BaseGameProgressValue.GetItemSet(path.set);
        // On an advertisement page with partialUnlockAdCost at 3, a tile with 2 watched is still
        // locked, and one with 3 counts as unlocked even if the item is not owned.
        var unlocked =
            owned.HasItem(path.id)
            || info.UnlockWithAd && ItemAdCountTracker.GetTracker(context).GetAdCount(path) >= info.partialUnlockAdCost;
        if (!unlocked)
        {
            _lockedIndexes.Add(element.tag);
            element.SetState(c_itemStateLocked + Offset(info));
            return;
        }
        _lockedIndexes.Remove(element.tag);
        if (owned.EquippedItem != path.id)
        {
            element.SetState(c_itemStateOwned + Offset(info));
            return;
        }
        // The group remembers one equipped tile across its pages. The previous one may sit on
        // another page, so its state is computed with that page's offset.
        var group = Group;
        if (group.LastEquippedItem != element)
        {
            if (group.LastEquippedItem is { } previous && group.LastEquippedItemPage is { } previousPage)
                previous.SetState(c_itemStateOwned + Offset(previousPage.Info));
            (group.LastEquippedItem, group.LastEquippedItemPage) = (element, this);
        }
        element.SetState(c_itemStateEquipped + Offset(info));
    }

    public void UpdateButtonState()
    {
        _activeButton?.Interactable = _lockedIndexes.Count > 0 && CanUnlock;
        unlockButtonText.Text = PriceRefused() ? "" : CategorizedMarketMenu.Invariant(Info.GetCost(UnlockRandomCount));
    }

    public void EquipButtonClicked(UIItem element, int slot)
    {
        var path = _items[element.tag];
        // 1 and 2 are owned and equipped, 4 is owned on a multiple rewarded page (1 + 3). Locked
        // tiles, at 0 or 3, ignore the click, and so do stackable ones, though they show as owned.
        if (element.CurrentState is not (1 or 2 or 4) || path.set.stackable)
            return;
        Menu.EquipItem(path.set, path.id);
        RefreshState(element, Context);
        Group.Menu.Report(Group.event_itemEquipped, ("item_name", path.Item.name), ("item_type", path.set.tag));
    }

    /// <summary>The page's unlock button: an advertisement on pages that cost nothing, else a purchase.</summary>
    public void UnlockAction()
    {
        if (!Info.UnlockWithAd)
        {
            // Checked again at the click because the balance may have changed since
            // UpdateButtonState last set the button.
            if (CanUnlock)
                UnlockRandomDirect();
            return;
        }
        var menu = Menu;
        menu.Interactable = false;
        unlockRewardedButton.State = RewardedButton.ButtonState.Loading;
        Context.ADManager.ShowRewarded(
            rwPrefix + "started",
            null,
            PageAdvertFinished,
            RewardedAdCategory.Upgrade,
            RewardedAdSource.NormalLevel,
            ""
        );
    }

    /// <summary>Unlocks the tile that the hopping highlight lands on; false when no tile is locked.</summary>
    public bool UnlockRandomDirect()
    {
        if (_lockedIndexes.Count == 0)
            return false;
        Menu.Interactable = false;
        _tempIndexes.Clear();
        _tempIndexes.AddRange(_lockedIndexes);
        // The first lit tile is plain chance, while the target comes from _randomSelector; both
        // are drawn from the same copy of the locked indexes, so they may coincide.
        var start = _tempIndexes[Rng.Range(0, _tempIndexes.Count)];
        _unlock = new UnlockAnimation(start, _randomSelector.Select(this, _tempIndexes));
        Highlight(start, true);
        Menu.ActionManager.DoRoutine(UnlockStep, Menu.unlockAnimTime, UnlockFinished);
        return true;
    }

    /// <summary>Buys a tile's item, equipped, at the page's price; the effects and report follow only a purchase.</summary>
    public void UnlockDirect(UIItem element)
    {
        var path = _items[element.tag];
        var info = Info;
        // Reached after advertisements as well, so a faulty price also stops those unlocks; the
        // tile and button are refreshed and nothing is bought.
        if (PriceRefused())
        {
            RefreshState(element, Context);
            UpdateButtonState();
            return;
        }
        // The price is worked out before the purchase raises the owned count. With cost 100, a
        // step of 50, no factor and 2 items owned, this passes 200; once a third is owned,
        // UpdateButtonState shows 250.
        var bought = Menu.BuyItem(path.set, path.id, info.buyQuantity, true, info.GetCost(UnlockRandomCount), 0);
        RefreshState(element, Context);
        UpdateButtonState();
        Menu.totalScore?.UpdateScores();
        if (!bought)
            return;
        var at = element.Transform;
        Group.unlockEffect.SpawnItem(Vector3.Zero, at);
        unlockEffect.SpawnItem(Vector3.Zero, at);
        unlockSoundEffect.SpawnItem(Vector3.Zero, at);
        Menu.Report(Group.event_itemUnlocked, ("item_name", path.Item.name), ("item_type", path.set.tag));
    }

    public void UnlockWithAdsButtonClicked(UIItem element, int slot)
    {
        var path = _items[element.tag];
        var tracker = ItemAdCountTracker.GetTracker(Context);
        var watched = tracker.GetAdCount(path);
        var info = Info;
        if (watched >= info.partialUnlockAdCost)
            return;
        var menu = Menu;
        menu.Interactable = false;
        var adapter = AdButton(element);
        adapter?.Button?.Interactable = false;
        adapter?.SetState(RewardedButton.ButtonState.Loading);
        menu.Report(
            Group.event_rewarded + "_" + info.title,
            ("item_name", path.Item.name),
            ("videos_watched", CategorizedMarketMenu.Invariant(watched))
        );
        Context.ADManager.ShowRewarded(
            "",
            null,
            result => TileAdvertFinished(element, adapter, result),
            RewardedAdCategory.Upgrade,
            RewardedAdSource.NormalLevel,
            ""
        );
    }

    private static int Offset(MarketPageGroup.PageInfo info) =>
        info is { UnlockWithAd: true, unlockMultipleRewardedMode: true } ? RewardedStateOffset : 0;

    /// <summary>
    /// Null when the tile has no second button or that button carries no adapter; PrepareElement
    /// then wires no advertisement to the tile.
    /// </summary>
    private static RewardedButtonAdapter? AdButton(UIItem element) =>
        element.buttons.Length > 1 ? element.buttons[1].button?.Get<RewardedButtonAdapter>() : null;

    private void PageAdvertFinished(RewardedResult result)
    {
        // Stays false for any result but Finished, and when no tile was locked: the cases where no
        // animation will give input back.
        var unlocking = false;
        if (result == RewardedResult.Skipped)
        {
            Menu.Report(rwPrefix + "skipped");
        }
        else if (result == RewardedResult.Finished)
        {
            unlocking = UnlockRandomDirect();
            Menu.Report(rwPrefix + "completed");
            Menu.Report(rwPrefix + "completed", ("item_name", "random"), ("videos_watched", "0"));
        }
        // A running unlock gives input back when it lands, so that no second unlock can start meanwhile.
        if (!unlocking)
            Menu.Interactable = true;
        unlockRewardedButton.State = RewardedButton.ButtonState.Normal;
    }

    private void TileAdvertFinished(UIItem element, RewardedButtonAdapter? adapter, RewardedResult result)
    {
        var info = Info;
        if (result == RewardedResult.Finished)
        {
            Menu.Report(rwPrefix + "completed");
            var path = _items[element.tag];
            var tracker = ItemAdCountTracker.GetTracker(Context);
            tracker.SetAdCount(path, 1);
            // The count read back after the update decides: at the needed number the item is
            // bought, below it only the tile's label changes.
            var watched = tracker.GetAdCount(path);
            if (watched >= info.partialUnlockAdCost)
                UnlockDirect(element);
            else
                adapter?.rewardedButton.CurrentRwCount = watched;
        }
        else if (result == RewardedResult.Skipped)
        {
            Menu.Report(rwPrefix + "skipped");
        }
        adapter?.Button?.Interactable = true;
        adapter?.SetState(RewardedButton.ButtonState.Normal);
        Menu.Interactable = true;
    }

    private void UnlockStep(float progress, object? data)
    {
        // The cast drops the fraction, so the highlight moves only when the curve reaches another
        // whole number. Take hops of 1, 2, 3, 2, 3: the first three light random tiles, the drop
        // to 2 turns the light off and picks the target, and the rise to 3 lights that target,
        // since 3 is no new high.
        var hops = (int)Menu.unlockIndexChangeTimes.Evaluate(progress);
        if (hops == _unlock.lastHops)
            return;
        Highlight(_unlock.highlighted, false);
        if (hops > _unlock.lastHops)
        {
            if (hops > _unlock.highestHops)
            {
                _unlock.highlighted = _tempIndexes[Rng.Range(0, _tempIndexes.Count)];
                _unlock.highestHops = hops;
            }
            Highlight(_unlock.highlighted, true);
        }
        else
        {
            _unlock.highlighted = _unlock.target;
        }
        _unlock.lastHops = hops;
    }

    private void UnlockFinished(bool complete, object? data)
    {
        // A market closed mid-unlock takes input again when it next opens.
        Menu.Interactable = true;
        if (!complete)
            return;
        Highlight(_unlock.highlighted, false);
        // Buys the tile highlighted last. That is the target if the curve fell after its last new
        // high; otherwise it is wherever the random hops ended.
        UnlockDirect(TileShowing(_unlock.highlighted));
    }

    private void Highlight(int tag, bool on)
    {
        if (TileShowing(tag).TryGetImage(1, out var highlight))
            highlight.Enabled = on;
    }

    private UIItem TileShowing(int tag)
    {
        foreach (var tile in items)
        {
            if (tile.tag == tag)
                return tile;
        }
        throw new InvalidOperationException($"No tile of {SceneObject.Name} shows item {tag}.");
    }

    /// <summary>The state of a random unlock: the tile lit now, the one it falls back to, and the hop counts.</summary>
    private struct UnlockAnimation(int highlighted, int target)
    {
        public int highlighted = highlighted;
        public int target = target;
        public int lastHops;
        /// <summary>
        /// Lies below any count from 0 up, so the first rise is always a new high and draws a
        /// random tile.
        /// </summary>
        public int highestHops = -1;
    }
}
