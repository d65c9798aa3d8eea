namespace Vantor;

/// <summary>Makes the button on its object page a <see cref="ScrollViewSnap"/>.</summary>
public abstract class BaseScrollButton : Component
{
    public ScrollViewSnap snapper = null!;

    /// <summary>Hides the button while there is no element in its direction.</summary>
    public bool hideOnEdge;

    private Button Button => field ??= Require<Button>();

    public void OnClick() => snapper.Snap(GetSnapIndex());

    public void UpdateVisibility()
    {
        if (hideOnEdge)
            SceneObject.SetActive(GetVisible());
    }

    protected abstract bool GetVisible();

    protected abstract int GetSnapIndex();

    // Listening outlasts deactivation, or a hidden button could never come back.
    protected override void OnCreate() => snapper.OnSnapCompleteEvent.Add(OnSnapCompleted);

    protected override void OnTeardown() => snapper.OnSnapCompleteEvent.Remove(OnSnapCompleted);

    protected override void OnActivate() => Button.Clicked.Add(OnClick);

    protected override void OnDeactivate() => Button.Clicked.Remove(OnClick);

    protected override void OnBegin()
    {
        if (hideOnEdge)
            snapper.ForceContentLayoutBuild();
        UpdateVisibility();
    }

    private void OnSnapCompleted(int index) => UpdateVisibility();
}
