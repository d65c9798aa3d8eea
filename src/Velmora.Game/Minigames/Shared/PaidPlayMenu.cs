namespace Vantor.Velmora;

/// <summary>A minigame's menu that gives one free play and then sells a few more, for tokens or else for gems.</summary>
public abstract partial class PaidPlayMenu : BaseMenu
{
    /// <summary>How long a result is left alone before the next play is offered.</summary>
    protected const float OfferDelay = 0.4f;

    public Label optionLeftInfoText = null!;
    public string optionLeftInfoFormat = "{0}/{1}";

    /// <summary>Absent where the free play starts by itself.</summary>
    public Button? freeButton;
    public Button tokenOptionButton = null!;
    public Button gemOptionButton = null!;
    public Button getTokenButton = null!;
    public Button closeButton = null!;
    public Button claimButton = null!;
    public List<Image> tokenContentIcons = [];
    public List<Label> tokenContentCountTexts = [];
    public Image gemContentIcon = null!;
    public Label gemContentCountText = null!;
    public UIStates buttonStates = null!;

    private PlayerModel? _playerModel;
    private string _tileBehaviourIdentifier = "";
    private bool _isPaying;
    private bool _isPlaying;
    private bool _isVisiting;

    /// <summary>How many plays one visit can buy.</summary>
    public abstract int MaxPaidPlays { get; }

    /// <summary>The plays started in this visit, free and paid.</summary>
    [Transient]
    public int PlayCount { get; protected set; }

    public int PaidPlayCount { get; private set; }

    public MinigameButtonState ButtonState => (MinigameButtonState)buttonStates.CurrentState;

    protected AGameContext Context => (AGameContext)MenuManager.Context;

    /// <summary>The tile's name in the closing report.</summary>
    protected abstract string ReportName { get; }

    protected virtual bool HasFreePlay => PlayCount == 0;

    protected virtual bool IsOutOfPlays => PaidPlayCount >= MaxPaidPlays;

    protected virtual bool CanCloseWhilePlaying => false;

    /// <summary>The two numbers of the plays text.</summary>
    protected virtual (int Made, int Limit) PlayTally => (PlayCount, MaxPaidPlays + 1);

    /// <summary>Starts the game's own play, which has been counted. Call <see cref="FinishPlay"/> when it is over.</summary>
    protected abstract void OnPlayStarted();

    /// <summary>Hands the visit's result to the tile. Runs once a visit, before the closing report.</summary>
    protected abstract void OnVisitFinished();

    /// <summary>Resets the counts, prices and buttons. The menu must be registered with its manager.</summary>
    protected void BeginVisit(string tileBehaviourIdentifier)
    {
        _tileBehaviourIdentifier = tileBehaviourIdentifier;
        (PlayCount, PaidPlayCount) = (0, 0);
        (_isVisiting, _isPaying, _isPlaying) = (true, false, false);
        ApplyRemotePrices();
        BindButtons();
        BindOffers();
        ObserveWallet();
        ShowTally();
        ShowPrices();
        UpdateButtonState();
    }

    /// <summary>Offers the next play.</summary>
    protected void FinishPlay()
    {
        _isPlaying = false;
        ShowPrices();
        UpdateButtonState();
    }

    protected async Task FinishPlayAfterDelay()
    {
        await Wait.Seconds(OfferDelay, TeardownToken);
        FinishPlay();
    }

    protected void ShowPrices()
    {
        foreach (var icon in tokenContentIcons)
            icon.Sprite = baseTokenCost.paymentModule.GetIcon(Context);
        foreach (var text in tokenContentCountTexts)
            text.Text = TokenCost.cost.ToString();
        gemContentIcon.Sprite = baseGemCost.paymentModule.GetIcon(Context);
        gemContentCountText.Text = GemCost.cost.ToString();
    }

    private void BindButtons()
    {
        freeButton?.Rebind(PlayFree);
        tokenOptionButton.Rebind(() => Buy(TokenCost, MinigameButtonState.TokenSpinning));
        gemOptionButton.Rebind(() => Buy(GemCost, MinigameButtonState.GemSpinning));
        closeButton.Rebind(EndVisit);
        claimButton.Rebind(EndVisit);
    }

    private void ObserveWallet()
    {
        IgnoreWallet();
        _playerModel = PlayerModel.Get(Context);
        _playerModel.OnTokenChangedEvent.Add(OnWalletChanged);
        _playerModel.OnGemChangedEvent.Add(OnWalletChanged);
    }

    private void IgnoreWallet()
    {
        _playerModel?.OnTokenChangedEvent.Remove(OnWalletChanged);
        _playerModel?.OnGemChangedEvent.Remove(OnWalletChanged);
    }

    private void OnWalletChanged(int quantity) => UpdateButtonState();

    private bool IsIdle => _isVisiting && !_isPaying && !_isPlaying;

    private void UpdateButtonState()
    {
        if (!IsIdle)
            return;
        SetButtonState(
            IsOutOfPlays ? MinigameButtonState.MaxAttemptCount
            : HasFreePlay ? MinigameButtonState.FreeSpin
            : TokenCost.HasEnough(Context) ? MinigameButtonState.HasToken
            : GemCost.HasEnough(Context) ? MinigameButtonState.NotEnoughTokenHasGem
            : MinigameButtonState.NotEnoughAnyItem
        );
    }

    private void SetButtonState(MinigameButtonState state)
    {
        buttonStates.SetState((int)state);
        ShowWatchAd(state == MinigameButtonState.NotEnoughTokenHasGem);
        closeButton.SceneObject.SetActive(!_isPlaying || CanCloseWhilePlaying);
    }

    private void PlayFree()
    {
        if (IsIdle && HasFreePlay)
            StartPlay(MinigameButtonState.TokenSpinning);
    }

    private void Buy(ContentCost price, MinigameButtonState playingState)
    {
        if (!IsIdle || IsOutOfPlays)
            return;

        // The outcome arrives a frame later; until then a second tap must neither pay again nor close the menu.
        _isPaying = true;
        price.Spend(Context, OnSpent, TileBehaviour.PerkSource, _tileBehaviourIdentifier);

        void OnSpent(bool paid)
        {
            _isPaying = false;
            if (!paid)
                return;
            PaidPlayCount++;
            StartPlay(playingState);
        }
    }

    private void StartPlay(MinigameButtonState state)
    {
        _isPlaying = true;
        PlayCount++;
        SetButtonState(state);
        ShowTally();
        OnPlayStarted();
    }

    private void ShowTally() =>
        optionLeftInfoText.Text = string.Format(optionLeftInfoFormat, PlayTally.Made, PlayTally.Limit);

    private void EndVisit()
    {
        if (!_isVisiting || _isPaying || (_isPlaying && !CanCloseWhilePlaying))
            return;
        _isVisiting = false;
        IgnoreWallet();
        ShowWatchAd(false);
        OnVisitFinished();
        bool couldAffordMore = TokenCost.HasEnough(Context) || GemCost.HasEnough(Context);
        Context.EventBusManager.Invoke(new GemOptionOfferResultEvent(PaidPlayCount, ReportName, couldAffordMore));
    }
}
