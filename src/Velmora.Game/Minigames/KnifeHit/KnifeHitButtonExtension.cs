namespace Vantor.Velmora;

/// <summary>The main screen's way into knife hit. It rests during a walk.</summary>
public sealed class KnifeHitButtonExtension : Component, BaseMenu.IExtension
{
    public bool isEnabled = true;
    public Button button = null!;
    public UIGroup canvasGroup = null!;

    private GameComponent.Data? _gc;

    public void Prepare(BaseMenu menu)
    {
        SceneObject.SetActive(isEnabled);
        if (!isEnabled)
            return;
        _gc ??= GameComponent.Get(menu.MenuManager.Context);
        if (IsActiveAndEnabled)
            Listen();
    }

    public void OpenGame()
    {
        KnifeHitManager.Get(_gc!.Context).StartGame(OnGameFinish);
        canvasGroup.Interactable = false;
    }

    protected override void OnActivate() => Listen();

    protected override void OnDeactivate() => StopListening();

    private void Listen()
    {
        if (_gc is null)
            return;
        StopListening();
        button.Clicked.Add(OpenGame);
        _gc.OnAdvanceStartEvent += AdvanceStart;
        _gc.OnAdvanceEndEvent += AdvanceEnd;

        // A walk may have begun or ended while the button was hidden.
        canvasGroup.Interactable = !_gc.IsBusy;
    }

    private void StopListening()
    {
        button.Clicked.Remove(OpenGame);
        _gc?.OnAdvanceStartEvent -= AdvanceStart;
        _gc?.OnAdvanceEndEvent -= AdvanceEnd;
    }

    private void OnGameFinish() => canvasGroup.Interactable = true;

    private void AdvanceStart() => canvasGroup.Interactable = false;

    private void AdvanceEnd() => canvasGroup.Interactable = true;
}
