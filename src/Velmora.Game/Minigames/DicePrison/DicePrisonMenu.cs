/*
 * Takes the player through the rows of an escape, one roll at a time. Init builds the rows,
 * Prepare resets the story and the buttons, and OnOpen focuses the first row. A press on the roll
 * button locks both buttons and starts the current row's roll; the tile behaviour judges the sum
 * and answers through OnRollSuccess or OnRollFail. Unless the hero died, these move on to the next
 * row, and OnFinish is raised when the player presses close.
 */
namespace Vantor.Velmora;

/// <summary>The cell and its tries at escaping. The player may leave after an escape, or after the last try.</summary>
public sealed class DicePrisonMenu : BaseMenu
{
    private const float LockedAlpha = 0.6f;

    public TileBuffData buffData = null!;
    public UICollection<DicePrisonEscapeViewContent> escapeViews = null!;
    public Image encounterImage = null!;
    public Label encounterText = null!;
    public DicePrisonRollButton rollButton = null!;
    public Label requiredValueText = null!;
    public Button closeButton = null!;
    public UIGroup closeButtonCanvasGroup = null!;
    public ReusableReference mediumVibration;
    public ReusableReference softVibration;
    public ReusableReference prisonClosedSound;
    public ReusableReference prisonOpenedSound;
    public ReusableReference diceFailSound;
    public AudioEffect diceRollSound = null!;

    private bool _prisonOpen;
    private LevelPlayer _player = null!;

    public event Action? OnFinish;

    public DesignerEvent OnPrisonOpenEvent { get; } = new();

    /// <summary>
    /// Assigning it also focuses that row, so the value must be a valid index into escapeViews.
    /// </summary>
    public int RollIndex
    {
        get;
        private set
        {
            field = value;
            escapeViews[value].OnFocus();
        }
    }

    private BaseGameContext Context => _player.GameContext!;

    private bool IsLastRow => RollIndex == escapeViews.Count - 1;

    /// <summary>Lays out the rows; <paramref name="onRollResult"/> gets a row's index and the sum rolled for it.</summary>
    public void Init(LevelPlayer player, DicePrisonTileBehaviour.Configuration config, Action<int, int> onRollResult)
    {
        (_player, _prisonOpen) = (player, false);
        requiredValueText.Text = $"{config.RequiredDice}";
        // Emptied first, so that a repeated Init does not add to the rows of an earlier stay.
        escapeViews.Count = 0;
        foreach (var (reward, penalty) in config.contents)
            escapeViews.AddElement().Init(player, reward, penalty, onRollResult);
    }

    public override void Prepare()
    {
        base.Prepare();
        var story = BuffTileBehaviour
            .RandomBuffDataSelector.Get(Context, PlayerModel.Get(Context), buffData)
            .GetCurrentBuffData();
        (encounterImage.Sprite, encounterText.Text) = (story.sprite, story.description);
        rollButton.SceneObject.SetActive(true);
        rollButton.button.Rebind(OnRoll);
        rollButton.SetEnabled(true);
        // Hidden until OpenPrison, so there is no way out before an escape or the last try.
        closeButton.SceneObject.SetActive(false);
        closeButton.Rebind(OnCloseClick);
    }

    public void OnRollSuccess()
    {
        diceRollSound.Stop();
        escapeViews[RollIndex].OnSuccess().Forget();
        prisonOpenedSound.SpawnItem(Vector3.Zero, Transform);
        OpenPrison();
        MoveOn();
    }

    public void OnRollFail(int requiredDice, bool dead)
    {
        diceRollSound.Stop();
        // The tile has already lowered the value where it applies, so this is what the next row
        // must reach.
        requiredValueText.Text = $"{requiredDice}";
        // Has to come before MoveOn, which changes RollIndex and would play the failure on the
        // next row.
        escapeViews[RollIndex].OnFail().Forget();
        // On death neither button is unlocked and the row stays: the tile closes the menu itself.
        if (dead)
        {
            rollButton.Dead();
            return;
        }
        if (IsLastRow)
            OpenPrison();
        else
            diceFailSound.SpawnItem(Vector3.Zero, Transform);
        MoveOn();
    }

    // The rows' animators take triggers only once they are shown.
    protected override void OnOpen()
    {
        base.OnOpen();
        RollIndex = 0;
        prisonClosedSound.SpawnItem(Vector3.Zero, Transform);
    }

    private void OnRoll()
    {
        rollButton.SetEnabled(false);
        // Closing is locked while a roll is pending, and MoveOn unlocks it again if the prison is
        // open.
        AllowLeaving(false);
        escapeViews[RollIndex].OnRoll(RollIndex).Forget();
        diceRollSound.Play();
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
        // The roll that first opens the prison is not reported as voluntary, because the flag is
        // set only once its outcome is known.
        if (_prisonOpen)
            Context.EventBusManager.Invoke(new DicePrisonVoluntaryRollResultEvent(RollIndex, Rolled: true));
    }

    private void OpenPrison()
    {
        // Later successes, or a failed last row after an escape, stop here, so the open event is
        // raised once per Init.
        if (_prisonOpen)
            return;
        _prisonOpen = true;
        closeButton.SceneObject.SetActive(true);
        OnPrisonOpenEvent.Raise();
    }

    private void MoveOn()
    {
        AllowLeaving(_prisonOpen);
        // With three rows, index 2 ends here: the roll button goes, and RollIndex never steps past
        // the last row.
        if (IsLastRow)
        {
            rollButton.SceneObject.SetActive(false);
            return;
        }
        rollButton.SetEnabled(true);
        RollIndex++;
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    private void AllowLeaving(bool allowed) =>
        (closeButtonCanvasGroup.Interactable, closeButtonCanvasGroup.Alpha) = (allowed, allowed ? 1 : LockedAlpha);

    private void OnCloseClick()
    {
        // With three rows, an escape on row 0 followed by closing reports row 1, the one declined;
        // closing after the last roll reports row 2.
        Context.EventBusManager.Invoke(new DicePrisonVoluntaryRollResultEvent(RollIndex, Rolled: false));
        OnFinish?.Invoke();
    }
}
