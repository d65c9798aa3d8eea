/*
 * Shows one of two panels after a death, chosen by the player's heart count, and reports the
 * confirming tap to whoever called Init. Init supplies the context that Player needs, and may come
 * before or after activation: whichever comes second starts the observing. While active, each
 * change in the count runs UpdateView again.
 */
namespace Vantor.Velmora;

/// <summary>The main screen's death panel: a revive while there are hearts, else the wait for the next one.</summary>
public sealed partial class CharacterDiedPopup : Component
{
    public Animator? animator;
    public int openAnimation;
    public int closeAnimation;
    public float closeAnimationDuration = 0.35f;
    public SceneObject revivePanel = null!;
    public SceneObject waitPanel = null!;
    public Button button = null!;
    public Button getReviveButton = null!;
    public Label reviveReplenishCountdownLabel = null!;
    public string reviveReplenishCountdownFormat = "{0}";

    private BaseGameContext? _context;
    private Action? _onOkayClick;

    private PlayerModel Player => PlayerModel.Get(_context!);

    public void Init(BaseGameContext context, Action onClick)
    {
        _context = context;
        _onOkayClick = onClick;
        if (IsActiveAndEnabled)
            Observe();
        animator?.Play(openAnimation);
    }

    protected override void OnCreate()
    {
        button.Clicked.Add(() => Confirm().Forget());
        getReviveButton.Clicked.Add(OfferHearts);
    }

    protected override void OnActivate()
    {
        if (_context is not null)
            Observe();
    }

    protected override void OnDeactivate()
    {
        if (_context is not null)
            Player.OnReviveCountChangedEvent -= UpdateView;
    }

    private void Observe()
    {
        // Removing the handler first keeps it to a single subscription when both Init and
        // OnActivate come through here.
        Player.OnReviveCountChangedEvent -= UpdateView;
        Player.OnReviveCountChangedEvent += UpdateView;
        UpdateView(Player.Revive, Player.BonusRevive);
    }

    private void UpdateView(int revive, int bonusRevive)
    {
        // Both kinds of heart count alike: 0 and 1 show the revive panel, 0 and 0 the wait panel.
        var hasHearts = revive + bonusRevive > 0;
        revivePanel.SetActive(hasHearts);
        waitPanel.SetActive(!hasHearts);
        // Ends the countdown of the previous update, so that two never write to the same label.
        StopAllRoutines();
        if (!hasHearts && IsActiveAndEnabled)
            StartRoutine(HeartCountdown.Run(Player, reviveReplenishCountdownLabel, reviveReplenishCountdownFormat));
    }

    private async Task Confirm()
    {
        if (_onOkayClick is not { } confirmed)
            return;
        // Cleared before the wait, so a second tap during the closing animation returns early; the
        // callback runs once for each Init.
        _onOkayClick = null;
        if (animator is not null)
        {
            // A fight may be about to resume, so nothing else may be opened meanwhile.
            var screen = FindInParents<BaseMenu>();
            screen?.Interactable = false;
            animator.Play(closeAnimation);
            await Wait.Seconds(closeAnimationDuration, TeardownToken);
            screen?.Interactable = true;
        }
        confirmed();
    }
}
