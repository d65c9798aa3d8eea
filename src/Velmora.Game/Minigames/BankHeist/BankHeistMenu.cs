/*
 * Deals a wall of boxes in Prepare, then recounts the open ones after each click until one kind
 * reaches the needed number. The wall is then locked, the matching boxes are marked, and a popup
 * shows the perk. Once that is claimed, the callback given to Prepare gets the perk; paying it and
 * closing the menu are left to that callback. No running score is kept: the states of the boxes
 * are the record.
 */
namespace Vantor.Velmora;

/// <summary>A wall of deposit boxes, opened one by one until one kind of loot has been found often enough.</summary>
public sealed class BankHeistMenu : BaseMenu
{
    private const string ReportName = "bank_heist_by_world";
    private const float MatchDelay = 0.4f;

    public GridLayout grid = null!;
    public UICollection<BankHeistItem> items = null!;
    public BankHeistTopContentView topContentView = null!;
    public float rewardPanelOpenDelay = 2;
    public UIGroup boxesGroup = null!;
    public AReusableItem? winSoundEffect;
    public ReusableReference softVibration;

    private Configuration _configuration;
    private Action<BankHeistMenu, Perk> _onMenuClosed = null!;

    private LevelPlayer Player => MenuManager.CurrentLevel!;

    private PopupReference<MinigameRewardsPopupMenu> RewardsPopup =>
        MenuConfiguration.GetConfigurationFromContext(Player.GameContext!).minigameRewardsPopupMenuReference;

    public void Prepare(Configuration configuration, Action<BankHeistMenu, Perk> onMenuClosed)
    {
        (_configuration, _onMenuClosed) = (configuration, onMenuClosed);
        SetupGrid(configuration.columns);
        CreateItems();
        topContentView.Prepare(Player, configuration.contents, configuration.needMatchCount);
        boxesGroup.Interactable = true;
    }

    private void SetupGrid(int columns) => grid.Columns = columns;

    private void CreateItems()
    {
        Log.Info("Creating items...");
        items.Count = 0;
        // The loop index travels in the data as itemIndex, and OnElementClicked finds the box by
        // it, so it must equal the place in items.
        for (int box = 0; box < _configuration.totalElementCount; box++)
        {
            // Each box is drawn on its own by weight, so the number of boxes of each kind differs
            // from visit to visit.
            int index = _configuration.DrawContentIndex();
            var content = _configuration.contents[index];
            items
                .AddElement()
                .Prepare(new DigTreasureData(content.Perk, content.overrideIcon, index, box), OnElementClicked);
        }
    }

    private void OnElementClicked(DigTreasureData data)
    {
        // The state must change before the check, which counts only boxes that are Digged.
        items[data.itemIndex].SetState(BankHeistItem.States.Digged);
        CheckMatch().Forget();
    }

    private async Task CheckMatch()
    {
        softVibration.SpawnItem(Vector3.Zero, Transform);
        // One counter for each kind, in the order of contents; the rows of the tally use the same
        // order.
        int[] counts = new int[_configuration.contents.Length];
        foreach (var box in items)
        {
            if (box.GetState() == BankHeistItem.States.Digged)
                counts[box.GetContentIndex()]++;
        }
        // Updated before the search for a winner, so that the last mark lights up as well.
        UpdateTopContentView(counts);

        // Looking for the exact number is enough, because a click adds one to a single counter and
        // is checked at once. Counts of 1, 3, 2 with 3 needed give index 1; without a match the
        // result is -1.
        int winner = Array.IndexOf(counts, _configuration.needMatchCount);
        if (winner < 0)
            return;
        // Locked before the first wait: a click during the delay would find the same winner again
        // and open a second popup.
        boxesGroup.Interactable = false;
        await Wait.Seconds(MatchDelay, TeardownToken);
        ClaimInternal(winner);
        await InitializeRewardsPopup(_configuration.contents[winner].Perk);
    }

    public void UpdateTopContentView(int[] contentCounts) => topContentView.UpdateState(contentCounts);

    private void ClaimInternal(int contentIndex)
    {
        foreach (var box in items)
        {
            // Open boxes of other kinds stay Digged, so only the winning ones play their effect.
            if (box.GetState() == BankHeistItem.States.Digged && box.GetContentIndex() == contentIndex)
                box.SetState(BankHeistItem.States.Claimed);
        }
    }

    private async Task InitializeRewardsPopup(Perk perk)
    {
        winSoundEffect?.Play();
        await Wait.Seconds(rewardPanelOpenDelay, TeardownToken);

        RewardsPopup.Show(MenuManager, [perk], () => OnRewardsClaimed(perk));
    }

    private void OnRewardsClaimed(Perk perk)
    {
        _onMenuClosed(this, perk);
        Player.GameContext!.EventBusManager.Invoke(new MinigameEncounterEvent(ReportName));
    }

    /// <summary>A wall of boxes. The menu has no way out but a win, so there must be enough boxes to force a match.</summary>
    public struct Configuration()
    {
        public Content[] contents = [];
        public int columns;
        /// <summary>
        /// A match is certain only from kinds * (needMatchCount - 1) + 1 boxes: three kinds with 3
        /// to match need 3 * 2 + 1 = 7, as six could hold two of each.
        /// </summary>
        public int totalElementCount;
        public int needMatchCount;

        public readonly int DrawContentIndex() => contents.DrawIndex(content => content.chance);

        /// <summary>A kind of loot, with its picture, the caption of its row and its weight in the draw.</summary>
        public record struct Content(Perk Perk, Sprite? overrideIcon, string label, Sprite? labelIcon, float chance);
    }
}
