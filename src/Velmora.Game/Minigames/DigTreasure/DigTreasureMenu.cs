/*
 * Shows a dig site and turns what happens in its data into visuals, finds and plays. Initialize
 * takes the site, hooks its events and the grid's, clears the last visit's finds and lays out the
 * floor. From then on the site reports opened cells, treasures and the end of a dig, while the
 * grid reports taps on the exit or with no shovel left. LeaveFloor and CelebrateEmptiedFloor
 * replace the floor with input switched off. Finds gather across floors and go to OnFinish when
 * the visit ends.
 */
namespace Vantor.Velmora;

/// <summary>The screen of the dig site. Its free play is the visit's shovels, and a paid play adds a few more.</summary>
public sealed class DigTreasureMenu : PaidPlayMenu
{
    public UIGroup canvasGroup = null!;
    public Image[] shovels = [];
    public LabelEffectPlayer labelEffectPlayer = null!;
    public float treasureFoundInterval = 1;
    public float treasureFoundDelay = 1;
    public int maxOptionDigCount;
    public int tokenCostIncreasePerSpin = 5;
    public DigTreasureGrid grid = null!;
    public UICollection<MinigameRewardItemView> currentRewardItems = null!;
    public SceneObject currentRewardArea = null!;
    public DigTreasureFloorView floorView = null!;
    public YesNoPopup nextFloorPopup = null!;
    public DigTreasureRarityPanel rarityPanel = null!;

    /// <summary>
    /// Positions are taken when a treasure is found, because the grid is laid out anew for each
    /// floor.
    /// </summary>
    private readonly List<(Perk Perk, Vector3 Position)> _gainedPerks = [];
    private LevelPlayer _player = null!;
    private Transform? _rarityPanelHome;
    /// <summary>
    /// Set by the first completed dig, after which HasFreePlay is false for the rest of the visit.
    /// </summary>
    private bool _hasDigged;

    /// <summary>Gives the visit's finds in order, each with the place where it lay.</summary>
    public event Action<IReadOnlyList<(Perk Perk, Vector3 Position)>>? OnFinish;

    public DigTreasureTileBehaviour.Data Site { get; private set; } = null!;

    public int AdditionalShovelCount => Site.Configuration.additionalShovelCount;

    public int MaxOptionDigCount => maxOptionDigCount;

    public override int MaxPaidPlays => maxOptionDigCount;

    protected override int TokenCostIncrease => tokenCostIncreasePerSpin;

    protected override string ReportName => "dig_treasure_by_world";

    protected override bool HasFreePlay => !_hasDigged;

    protected override bool CanCloseWhilePlaying => true;

    protected override (int Made, int Limit) PlayTally => (PaidPlayCount, maxOptionDigCount);

    public void Initialize(DigTreasureTileBehaviour.Data data, GameComponent.Data gc, string tileBehaviourIdentifier)
    {
        (Site, _player, _hasDigged) = (data, gc.Player, false);
        // Kept from the first call only: the panel is lent to the popup, and a later call could
        // otherwise take the popup for its home.
        _rarityPanelHome ??= rarityPanel.Transform.Parent;
        nextFloorPopup.MenuManager = MenuManager;
        nextFloorPopup.yesButton.Rebind(() => LeaveFloor().Forget());
        nextFloorPopup.noButton.Rebind(CloseNextFloorPopup);
        // Needs the home stored above, as it also brings back a panel that was left in the popup.
        CloseNextFloorPopup();
        BeginVisit(tileBehaviourIdentifier);

        data.OnCellOpened += OnCellOpened;
        data.OnDigCompleted += OnDigCompleted;
        data.OnTreasureFound += OnTreasureFound;
        data.OnFloorExitFound += grid.FloorExitFound;
        data.OnAllTreasuresFound += () => CelebrateEmptiedFloor().Forget();
        // The grid stays with the menu between visits, so each handler is removed before it is
        // added; otherwise one tap would act twice on a second visit.
        grid.OnNextFloorClicked -= OnNextFloorClicked;
        grid.OnNextFloorClicked += OnNextFloorClicked;
        grid.OnEmptyHandedTap -= PointToMoreShovels;
        grid.OnEmptyHandedTap += PointToMoreShovels;

        _gainedPerks.Clear();
        currentRewardItems.Count = 0;
        currentRewardArea.SetActive(false);
        ShowShovels();
        ShowFloor();
    }

    protected override (int Tokens, int Gems) RemotePrices(EconomyConfig economy) =>
        (economy.digTreasureTokenCost, economy.digTreasureGemCost);

    protected override void OnPlayStarted()
    {
        // Added before the redraw, since ShowShovels reads the site's count.
        Site.AddShovels(AdditionalShovelCount);
        ShowShovels();
        ShowPrices();
    }

    protected override void OnVisitFinished() => OnFinish?.Invoke(_gainedPerks);

    private void ShowFloor(bool interactable = true)
    {
        grid.Initialize(_player, Site);
        // The index starts at zero, so floor 0 is shown as 1.
        floorView.Init(Site.Progression.floorIndex + 1);
        ShowRarities();
        canvasGroup.Interactable = interactable;
    }

    private void ShowShovels()
    {
        // With 3 shovels and 5 images, the first three turn white and the other two take the
        // default color. A count above the number of images just lights them all.
        for (int i = 0; i < shovels.Length; i++)
            shovels[i].Color = i < Site.ShovelCount ? Color.White : default;
    }

    private void ShowRarities() => rarityPanel.Init(Site.Progression.treasures, Site.HiddenTreasures);

    private void OnCellOpened(Int2 cell, bool missed)
    {
        grid.OpenCell(cell);
        ShowShovels();
    }

    private void OnDigCompleted()
    {
        // Set before the play is finished, so that HasFreePlay is already false by then.
        _hasDigged = true;
        FinishPlayAfterDelay().Forget();
    }

    private void OnTreasureFound(DigTreasureTileBehaviour.TreasureData treasure)
    {
        var perk = treasure.GetPerk(Site.Configuration);
        grid.TreasureFound(treasure);
        // A treasure can cover several cells, so its place is the average of theirs.
        _gainedPerks.Add((perk, grid.CalculateAveragePosition(treasure.representCells)));
        currentRewardArea.SetActive(true);
        currentRewardItems.AddElement().SetReward(perk, _player);
        ShowRarities();
    }

    // Sand tapped with no shovel left points at the ways to more.
    private void PointToMoreShovels() => WayOn.Point(tokenOptionButton, gemOptionButton, getTokenButton, claimButton);

    private void OnNextFloorClicked()
    {
        // The popup asks for confirmation only when the site calls for it; otherwise the floor is
        // left at once.
        if (!Site.CanShowTreasurePopup())
        {
            LeaveFloor().Forget();
            return;
        }

        nextFloorPopup.SetEnabledWithAnimation(true);
        // The one rarity panel is moved into the popup rather than copied, and keeping its world
        // pose stops it from jumping.
        rarityPanel.Transform.SetParent(nextFloorPopup.Transform, keepWorldPose: true);
    }

    private void CloseNextFloorPopup()
    {
        // Also runs when the popup was not open, in which case the panel is already home and is
        // left alone.
        if (rarityPanel.Transform.Parent != _rarityPanelHome)
            rarityPanel.Transform.SetParent(_rarityPanelHome, keepWorldPose: true);
        nextFloorPopup.SetEnabled(false);
    }

    // The new floor is laid out as soon as the old one has crumbled, so that the news is read over its sand; input
    // stays off until the whole pause is over.
    private async Task LeaveFloor()
    {
        CloseNextFloorPopup();
        BeginFloorChange();
        // The old floor must finish crumbling before the site moves on, because ShowFloor draws
        // the grid from the site's current state.
        await grid.PlayFloorCompleteAnim();
        Site.ExitToNextFloor();
        ShowFloor(interactable: false);
        labelEffectPlayer.PlayEffect(new LabelEffectParameters("Next floor reached!"));
        // With both values at 1, input returns two seconds after the new floor appears.
        await Wait.Seconds(treasureFoundDelay + treasureFoundInterval, TeardownToken);
        canvasGroup.Interactable = true;
    }

    /// <summary>
    /// With both values at 1, the news comes after one second and the floor is redrawn after two.
    /// Unlike in LeaveFloor, the old sand stays in view during the news, and ShowFloor itself turns
    /// input back on.
    /// </summary>
    private async Task CelebrateEmptiedFloor()
    {
        BeginFloorChange();
        await Wait.Seconds(treasureFoundInterval, TeardownToken);
        labelEffectPlayer.PlayEffect(new LabelEffectParameters("All treasures found!"));
        await Wait.Seconds(treasureFoundDelay, TeardownToken);
        ShowFloor();
    }

    /// <summary>
    /// Whoever calls this must make the canvas group interactable again, or the screen stays
    /// locked.
    /// </summary>
    private void BeginFloorChange()
    {
        canvasGroup.Interactable = false;
        floorView.FloorComplete();
    }
}
