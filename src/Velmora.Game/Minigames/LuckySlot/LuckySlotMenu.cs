/*
 * Shows the slot machine and steers its reels by answering their stops. Init gives each reel the
 * tile's callback and arms the button, and Spin starts the reels in turn. At each stop the tile
 * updates its counts and calls UpdateState, which fixes the later reels, adds suspense or
 * celebrates; Claim then ends the visit through OnFinish. The first reel must stop before the
 * others begin to slow, or their results can no longer be forced.
 */
namespace Vantor.Velmora;

/// <summary>The slot machine. When its first reel stops, the second is made to match and the third is drawn.</summary>
public sealed class LuckySlotMenu : BaseMenu
{
    private const int BigPrize = LuckySlotTileBehaviour.Configuration.BigPrizeIndex;

    public float rewardPanelOpenDelay = 2;
    public int rewardAnimationTrigger;
    public Label rewardText = null!;
    public Button claimButton = null!;
    public LuckySlotSlotController[] slots = [];
    public Button spinButton = null!;
    public Label spinButtonText = null!;
    public float delayBetweenSpins = 0.25f;
    public Label descriptionText = null!;
    public ParticleEffect textChangeVfx = null!;
    public ParticleEffect thrillVfx = null!;
    public ReusableReference mediumVibration;
    public DesignerEvent OnWinPrize = new();
    public DesignerEvent OnThrice = new();
    public LuckySlotAnimPhaseHolder animPhaseHolder = null!;

    /// <summary>
    /// Kept for the reward panel only; the tile pays from its own figure.
    /// </summary>
    private int _prizeAmount;

    public event Action? OnFinish;

    private LuckySlotSlotController SecondReel => slots[1];

    private LuckySlotSlotController ThirdReel => slots[2];

    public void Init(LuckySlotTileBehaviour.Configuration configuration, Action<int> onContentSelected)
    {
        descriptionText.Text = "Good Luck";
        _prizeAmount = 0;
        foreach (var reel in slots)
            reel.Init(configuration, onContentSelected);
        animator?.ClearTrigger(rewardAnimationTrigger);
        spinButton.Rebind(() => Spin().Forget());
        spinButtonText.Text = "Spin";
        SetSpinButtonInteractable(true);
    }

    public async Task Spin()
    {
        SetSpinButtonInteractable(false);
        textChangeVfx.Play();
        spinButtonText.Text = "Spinning...";
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
        // With a delay of 0.25, three reels start at about 0, 0.25 and 0.5 seconds. The button
        // stays disabled until the next Init.
        foreach (var reel in slots)
        {
            reel.Spin();
            await Wait.Seconds(delayBetweenSpins, TeardownToken);
        }
    }

    public void SetSpinButtonInteractable(bool interactable) => spinButton.Interactable = interactable;

    public void UpdatePrize(int totalPrize)
    {
        _prizeAmount = totalPrize;
        descriptionText.Text = $"x{totalPrize} Gold";
        textChangeVfx.Play();
    }

    /// <summary>Answers a reel's stop, given how many reels have stopped on each content.</summary>
    public void UpdateState(IReadOnlyDictionary<int, int> selectionCountDict, int lastSelectedIndex)
    {
        // The counts add up to the number of stopped reels. Contents 4, 4, 1 give a sum of 3 over
        // two keys, so that is not three of a kind. A second stop without the big prize needs no
        // answer.
        switch (selectionCountDict.Values.Sum())
        {
            case 1:
                DecideLaterReels(lastSelectedIndex);
                break;
            case 2 when selectionCountDict.ContainsKey(BigPrize):
                ThirdReel.ChangeConstantSpeedPhase(animPhaseHolder.bigPrizeHighSpeed);
                ThirdReel.ChangeSlowingPhase(animPhaseHolder.bigPrizeFinalStop);
                thrillVfx.Play();
                break;
            case 3:
                Celebrate(threeOfAKind: selectionCountDict.Count == 1).Forget();
                break;
        }
    }

    /// <summary>
    /// Settles both remaining results at the first stop: copying the first content guarantees a
    /// pair, and drawing the third now reveals whether all three will match while the suspense
    /// phases can still be swapped in.
    /// </summary>
    private void DecideLaterReels(int first)
    {
        int third = ThirdReel.GetRandomIndex();
        SecondReel.ForceSelect(first);
        ThirdReel.ForceSelect(third);
        // The big prize takes precedence even if the third reel matches too; that reel gets its
        // own phases after the second stop, whatever it will show.
        if (first == BigPrize)
        {
            SecondReel.ChangeSlowingPhase(animPhaseHolder.bigPrizeStop2);
        }
        else if (third == first)
        {
            SecondReel.ChangeSlowingPhase(animPhaseHolder.thriceComingStop2);
            ThirdReel.ChangeSlowingPhase(animPhaseHolder.thriceComingStop);
        }
    }

    private async Task Celebrate(bool threeOfAKind)
    {
        if (threeOfAKind)
            OnThrice.Raise();
        OnWinPrize.Raise();
        await Wait.Seconds(rewardPanelOpenDelay, TeardownToken);
        animator?.Fire(rewardAnimationTrigger);
        rewardText.Text = _prizeAmount.ToString();
        // Bound only after the delay, so the prize cannot be claimed before the panel is
        // triggered.
        claimButton.Rebind(Claim);
    }

    private void Claim()
    {
        // Unbinding first keeps a second click from finishing the visit again.
        claimButton.Clicked.RemoveAll();
        OnFinish?.Invoke();
        this.GameContext().EventBusManager.Invoke(new MinigameEncounterEvent("lucky_slot_by_world"));
    }
}
