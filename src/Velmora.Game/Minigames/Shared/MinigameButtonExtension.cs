namespace Vantor.Velmora;

/// <summary>A button of the main screen that opens a minigame. It rests during a walk and while its game is open.</summary>
public abstract class MinigameButtonExtension : Component, BaseMenu.IExtension
{
    public Button button = null!;
    public UIGroup canvasGroup = null!;

    /// <summary>None until the game has been unlocked.</summary>
    private GameComponent.Data? _gc;

    protected GameComponent.Data Board => _gc!;

    public virtual void Prepare(BaseMenu menu)
    {
        var context = menu.MenuManager.Context;
        bool isUnlocked = IsUnlocked(context);
        if (isUnlocked)
            _gc = GameComponent.Get(context);
        SceneObject.SetActive(isUnlocked);
        if (IsActiveAndEnabled)
            ObserveAndUpdate();
    }

    public void ObserveAndUpdate()
    {
        if (_gc is null)
            return;
        StopObserving();
        Observe();
    }

    public void OpenGame()
    {
        StartGame(OnGameFinish);
        canvasGroup.Interactable = false;
    }

    protected abstract bool IsUnlocked(BaseGameContext context);

    protected abstract void StartGame(Action onFinish);

    protected virtual void Observe()
    {
        button.Clicked.Add(OpenGame);
        Board.OnAdvanceStartEvent += AdvanceStart;
        Board.OnAdvanceEndEvent += AdvanceEnd;

        // A walk may have begun or ended while the button was hidden.
        canvasGroup.Interactable = !Board.IsBusy;
    }

    protected virtual void StopObserving()
    {
        button.Clicked.Remove(OpenGame);
        Board.OnAdvanceStartEvent -= AdvanceStart;
        Board.OnAdvanceEndEvent -= AdvanceEnd;
    }

    protected override void OnActivate() => ObserveAndUpdate();

    protected override void OnDeactivate()
    {
        if (_gc is not null)
            StopObserving();
    }

    private void OnGameFinish() => canvasGroup.Interactable = true;

    private void AdvanceStart() => canvasGroup.Interactable = false;

    private void AdvanceEnd() => canvasGroup.Interactable = true;
}
