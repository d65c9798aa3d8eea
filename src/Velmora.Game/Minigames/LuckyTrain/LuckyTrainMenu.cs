/*
 * Runs a lucky train visit on screen, from opening through each play to leaving. Init readies the
 * train and empties the reward rows; OnPlayStarted starts the train, whose OnFinish leads to
 * OnRunFinished, where the new winnings are listed. The rewards themselves stay in the helper, and
 * this menu's own OnFinish tells its listeners that the visit is over.
 */
namespace Vantor.Velmora;

/// <summary>The screen of the lucky train.</summary>
public sealed class LuckyTrainMenu : PaidPlayMenu
{
    public LuckyTrain luckyTrain = null!;
    public UICollection<MinigameRewardItemView> currentRewardItems = null!;
    public CurrentRewardArea currentRewardArea = null!;
    public ReusableReference mediumVibration;
    public int maxOptionSpinCount;
    public int tokenCostIncreasePerSpin = 5;
    public DesignerEvent OnMenuOpenEvent = new();
    public DesignerEvent OnTrainStartEvent = new();
    public DesignerEvent OnTrainFinishEvent = new();

    private ILuckyTrainHelper _helper = null!;
    private LevelPlayer _levelPlayer = null!;

    public event Action? OnFinish;

    public override int MaxPaidPlays => maxOptionSpinCount;

    protected override int TokenCostIncrease => tokenCostIncreasePerSpin;

    protected override string ReportName => "lucky_train_by_world";

    /// <summary>
    /// With maxOptionSpinCount at 3, a PlayCount of 3 still leaves a run and 4 leaves none.
    /// </summary>
    protected override bool IsOutOfPlays => HasReachedMaxSpinCount();

    public void Init(ILuckyTrainHelper helper, string tileBehaviourIdentifier)
    {
        (_helper, _levelPlayer) = (helper, MenuManager.CurrentLevel!);
        BeginVisit(tileBehaviourIdentifier);
        OnMenuOpenEvent.Raise();
        luckyTrain.Init(_levelPlayer, helper);
        // Removing first keeps a single subscription when the same menu opens again; two would
        // handle each run twice.
        luckyTrain.OnFinish -= OnRunFinished;
        luckyTrain.OnFinish += OnRunFinished;
        currentRewardItems.Count = 0;
        ShowRewardArea(false);
    }

    public void ReplaceReward(int index) => luckyTrain.ReplaceReward(index);

    public bool HasEnoughTokenForSpin() => TokenCost.HasEnough(Context);

    public bool HasEnoughGemForSpin() => GemCost.HasEnough(Context);

    /// <summary>The free run is there even when none can be bought.</summary>
    public bool HasReachedMaxSpinCount() => PlayCount > maxOptionSpinCount;

    protected override (int Tokens, int Gems) RemotePrices(EconomyConfig economy) =>
        (economy.luckyTrainTokenCost, economy.luckyTrainGemCost);

    protected override void OnPlayStarted()
    {
        OnTrainStartEvent.Raise();
        luckyTrain.StartTrain();
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected override void OnVisitFinished() => OnFinish?.Invoke();

    private void OnRunFinished()
    {
        // The tile listens to this event and starts to restock the won cells.
        OnTrainFinishEvent.Raise();
        ShowRewardArea(true);
        // EarnedRewards grows over the visit, so the row count marks where the new ones begin: 3
        // rows and 5 rewards add the last 2.
        foreach (var reward in _helper.EarnedRewards.Skip(currentRewardItems.Count))
        {
            var row = currentRewardItems.AddElement();
            row.SetReward(reward.perk, _levelPlayer);
            row.SetRarityVisual((int)reward.cellVisual);
        }
        FinishPlayAfterDelay().Forget();
    }

    private void ShowRewardArea(bool shown)
    {
        currentRewardArea.SceneObject.SetActive(shown);
        currentRewardArea.UpdateGrid(_helper.EarnedRewards.Count);
    }
}
