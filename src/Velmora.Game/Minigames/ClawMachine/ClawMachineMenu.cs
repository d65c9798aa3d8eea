namespace Vantor.Velmora;

/// <summary>The buttons and prize texts in front of the claw machine.</summary>
public sealed class ClawMachineMenu : PaidPlayMenu
{
    private const float TextScatter = 0.05f;

    public int maxOptionGrabCount;
    public int tokenCostIncreasePerGrab = 5;
    public Label freeGrabText = null!;
    public Transform rewardInfoEffectTarget = null!;
    public FloatingNumber rewardInfoEffect = null!;
    public string freeText = "FREE";
    public string secondChanceText = "SECOND CHANCE";

    private ClawMachineController _clawMachineController = null!;

    public event Action? OnGrab;
    public event Action<List<ClawMachineTileBehaviour.PerkWithSeed>>? OnFinish;

    public int MaxOptionGrabCount => maxOptionGrabCount;

    public override int MaxPaidPlays => maxOptionGrabCount;

    protected override int TokenCostIncrease => tokenCostIncreasePerGrab;

    protected override string ReportName => "claw_machine_by_world";

    public void Init(ClawMachineController clawMachineController, string tileBehaviourIdentifier)
    {
        _clawMachineController = clawMachineController;
        freeGrabText.Text = freeText;
        BeginVisit(tileBehaviourIdentifier);
    }

    /// <summary>Offers the next grab. A second chance is taken up only straight after the free one.</summary>
    public void OnGrabComplete(bool secondChance, Action onSecondChanceUsed)
    {
        freeGrabText.Text = freeText;
        if (secondChance && (PlayCount, PaidPlayCount) == (1, 0))
        {
            freeGrabText.Text = secondChanceText;
            onSecondChanceUsed();
            PlayCount = 0;

            // The machine counts the grabs left, and the grab that a second chance gives back is one of them.
            _clawMachineController.IncreaseGrabCount(1);
        }
        if (!HasReachedMaxGrabCount())
            _clawMachineController.StartMoveHorizontally();
        FinishPlay();
    }

    public bool HasReachedMaxGrabCount() => IsOutOfPlays;

    public void PlayRewardInfoEffect(string rewardInfo)
    {
        var point = rewardInfoEffectTarget.Position + Vector3.Up * Rng.Cosmetic.Range(-TextScatter, TextScatter);
        rewardInfoEffect.Spawn(this.RectNode, Transform.InverseTransformPoint(point).XY, rewardInfo);
    }

    protected override (int Tokens, int Gems) RemotePrices(EconomyConfig economy) =>
        (economy.clawMenuTokenCost, economy.clawMenuGemCost);

    protected override void OnPlayStarted() => OnGrab?.Invoke();

    // The machine is asked only now, as a prize can still tumble out after its grab has been reported.
    protected override void OnVisitFinished()
    {
        OnFinish?.Invoke(_clawMachineController.GetCollectedRewards());
        buttonStates.SetState((int)ClawMachineButtonState.CloseState);
    }
}
