namespace Vantor.Velmora;

/// <summary>One step of a tutorial: an overlay that runs as a job of the main screen, never on the menu stack.</summary>
public class TutorialStep : BaseMenu, JobSequencer.IJob
{
    [Transient]
    public Action? OnJobComplete { get; set; }

    public event Action<TutorialStep>? OnTutorialComplete;

    protected BaseGameContext Context { get; private set; } = null!;

    protected bool HasEnded { get; private set; }

    protected VelmoraMainMenu MainMenu => VelmoraMainMenu.Get(Context);

    protected MenuConfiguration Menus => MenuConfiguration.GetConfigurationFromContext(Context);

    /// <summary>Fits the step to the screen as it is now; false skips the step.</summary>
    public virtual bool Initialize(BaseGameContext context)
    {
        Context = context;
        return true;
    }

    public virtual void Perform()
    {
        SceneObject.SetActive(true);
        canvas.ReceivesInput = true;
    }

    public void OnStepComplete() => End(completed: true);

    public void Cancel() => End(completed: false);

    /// <summary>Lets go of whatever the step listens to, however it ends.</summary>
    protected virtual void StopListening() { }

    private void End(bool completed)
    {
        // A forwarded click that opens a menu has already cancelled the step.
        if (HasEnded)
            return;

        HasEnded = true;
        StopListening();
        OnJobComplete?.Invoke();
        OnClose();
        if (completed)
            OnTutorialComplete?.Invoke(this);
        SceneObject.Destroy();
    }
}
