namespace Vantor.Velmora;

/// <summary>A popup that runs as a job: it pushes itself, and completes whenever it closes.</summary>
public abstract class JobPopup : BaseMenu, JobSequencer.IJob
{
    [Transient]
    public Action? OnJobComplete { get; set; }

    protected MenuManagerOrderedProcessor MenuManagerOrderedProcessor =>
        MenuManagerOrderedProcessor.Get(MenuManager.Context);

    public virtual void Perform() => MenuManagerOrderedProcessor.PushMenu(this);

    protected override void OnClose()
    {
        base.OnClose();
        OnJobComplete?.Invoke();
    }
}
