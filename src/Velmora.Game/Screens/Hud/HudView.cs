namespace Vantor.Velmora;

/// <summary>A head-up view: once its menu has been prepared, it follows the model for as long as it is active.</summary>
public abstract class HudView : Component, BaseMenu.IExtension
{
    private bool _observing;

    /// <summary>Null until the view has been prepared.</summary>
    protected BaseGameContext Context { get; private set; } = null!;

    public void Prepare(BaseMenu menu)
    {
        StopObserving();
        Context = menu.MenuManager.Context;
        FetchSources();
        if (IsActiveAndEnabled)
            ObserveAndUpdate();
    }

    protected abstract void FetchSources();

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    /// <summary>Writes the model's current values to the widgets.</summary>
    protected abstract void Show();

    protected virtual void ObserveAndUpdate()
    {
        Observe();
        Show();
    }

    /// <summary>Follows the model from now on, leaving the widgets as they are.</summary>
    protected void Observe()
    {
        StopObserving();
        _observing = true;
        Subscribe();
    }

    protected override void OnActivate()
    {
        if (Context is not null)
            ObserveAndUpdate();
    }

    protected override void OnDeactivate() => StopObserving();

    private void StopObserving()
    {
        if (_observing)
            Unsubscribe();
        _observing = false;
    }
}
