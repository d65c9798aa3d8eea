/*
 * Runs a visit to the prize wheel on top of the play and payment flow of PaidPlayMenu. Init
 * prepares the visit; a started play spins the wheel, and the spinner's OnFinish leads to
 * OnLanded, which records the win, shows it in the tray and schedules the next offer. Slices to
 * replace are queued in between and redrawn when the next spin starts.
 */
namespace Vantor.Velmora;

/// <summary>The screen of the prize wheel.</summary>
public sealed class WheelOfFortuneMenu : PaidPlayMenu
{
    public UICollection<MinigameRewardItemView> currentRewardItems = null!;
    public SceneObject currentRewardArea = null!;
    public WheelOfFortune wheel = null!;
    public WheelSpinner wheelSpinner = null!;
    public int maxOptionSpinCount;
    public int tokenCostIncreasePerSpin = 5;
    public ReusableReference mediumVibration;
    public DesignerEvent OnSpinStart = new();
    public DesignerEvent OnSpinFinishedEvent = new();

    private readonly List<int> _slicesToReplace = [];
    private IWheelOfFortuneHelper _helper = null!;

    public event Action? OnFinish;

    public int MaxOptionSpinCount => maxOptionSpinCount;

    public override int MaxPaidPlays => maxOptionSpinCount;

    /// <summary>
    /// Added once for each play already bought: at 5, the third paid spin costs the base price plus
    /// 10.
    /// </summary>
    protected override int TokenCostIncrease => tokenCostIncreasePerSpin;

    protected override string ReportName => "wheel_of_fortune_by_world";

    private LevelPlayer Player => GameComponent.Get(Context).Player;

    public void Init(IWheelOfFortuneHelper helper, string tileBehaviourIdentifier)
    {
        _helper = helper;
        BeginVisit(tileBehaviourIdentifier);
        wheel.Init(helper, Player);
        wheelSpinner.ResetRotation();
        // The menu is reused between visits, so the handler is removed before it is added;
        // otherwise a landing would be counted once per visit.
        wheelSpinner.OnFinish -= OnLanded;
        wheelSpinner.OnFinish += OnLanded;
        currentRewardItems.Count = 0;
        currentRewardArea.SetActive(false);
        _slicesToReplace.Clear();
    }

    /// <summary>
    /// Shows a slice's new reward when the next spin starts: until then the pointer rests on what it won, beside the
    /// same reward in the tray.
    /// </summary>
    public void ReplaceReward(int index) => _slicesToReplace.Add(index);

    public bool HasReachedMaxSpinCount() => IsOutOfPlays;

    protected override (int Tokens, int Gems) RemotePrices(EconomyConfig economy) =>
        (economy.wheelOfFortuneTokenCost, economy.wheelOfFortuneGemCost);

    protected override void OnPlayStarted()
    {
        foreach (int index in _slicesToReplace)
            wheel.ReplaceReward(index);
        _slicesToReplace.Clear();
        OnSpinStart.Raise();
        wheelSpinner.Spin(_helper, wheel.numberOfSections);
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected override void OnVisitFinished() => OnFinish?.Invoke();

    private void OnLanded(int index)
    {
        // Read before OnSpinFinishedEvent is raised, because the tile's listener may put a
        // replacement at this index. The local variable keeps the won reward for the tray.
        var reward = _helper.Rewards[index];
        _helper.EarnRewards([reward]);
        if (reward.isGacha)
            Log.Info($"GACHA EARNED: {reward.perk.GetShortDescription(Player)}");
        OnSpinFinishedEvent.Raise();
        currentRewardArea.SetActive(true);
        currentRewardItems.AddElement().SetReward(reward.perk, Player);
        // The play counts as running until this delay ends, so neither a new purchase nor closing
        // is accepted before then.
        FinishPlayAfterDelay().Forget();
    }
}
