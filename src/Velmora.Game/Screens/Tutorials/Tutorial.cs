namespace Vantor.Velmora;

/// <summary>A lesson: when it is due, and its steps. This kind is due only if its conditions hold at start-up.</summary>
public class Tutorial : DataAsset
{
    public const string FileName = nameof(Tutorial);

    /// <summary>The save key of the completed flag.</summary>
    public string identifier = "";
    public Condition[] conditions = [];
    public MenuManager.GenericMenuReference<TutorialStep>[] tutorialStep = [];
    public bool overrideMarkCompleteAfterXStep;
    public int markCompleteAfterXStep;

    private BaseGameContext? _ctx;
    private Action<Tutorial>? _onShouldBeShown;

    /// <summary>After this many steps an interrupted tutorial does not start again.</summary>
    public int MarkCompleteAfterXStep => overrideMarkCompleteAfterXStep ? markCompleteAfterXStep : tutorialStep.Length;

    protected BaseGameContext Context =>
        _ctx ?? throw new InvalidOperationException($"The tutorial \"{identifier}\" is not initialised.");

    public virtual void Initialize(BaseGameContext context) => _ctx = context;

    public virtual bool ShouldBeShown() => DoesMeetAllConditions(Context);

    public bool DoesMeetAllConditions(BaseGameContext context) => conditions.AreMet(context);

    public void StartObserve(Action<Tutorial> onShouldBeShown)
    {
        StopObserve();
        _onShouldBeShown = onShouldBeShown;
        Subscribe();
    }

    public void StopObserve()
    {
        if (_onShouldBeShown is not null)
            Unsubscribe();
        _onShouldBeShown = null;
    }

    public bool IsCompleted() => Context.BaseGameProgressValue.GetBool(identifier);

    public void SetCompleted()
    {
        Context.SaveBool(identifier, true);
    }

    public void CleanUp()
    {
        StopObserve();
        _ctx = null;
    }

    /// <summary>Has the change that this kind waits for call <see cref="Recheck"/>.</summary>
    protected virtual void Subscribe() { }

    protected virtual void Unsubscribe() { }

    protected void Recheck()
    {
        if (_onShouldBeShown is { } observer && ShouldBeShown())
            observer(this);
    }
}
