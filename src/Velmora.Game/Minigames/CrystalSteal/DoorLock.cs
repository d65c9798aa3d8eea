namespace Vantor.Velmora;

/// <summary>One door of a vault.</summary>
public sealed class DoorLock : Component
{
    public Image image = null!;
    public Label? doorIndexLabel;
    public Button button = null!;
    public Animator animator = null!;
    public int onDoorOpenedAnim;
    public BoxVolume collider = null!;
    public DesignerEvent<DoorLock> OnClick = new();

    /// <summary>The room it takes on its wall. Bounds in the world would swell with the camera's tilt.</summary>
    public Bounds LocalBounds => new(Transform.LocalPosition, collider.Size);

    public void OpenDoor()
    {
        image.ReceivesPointer = button.Interactable = false;
        animator.Play(onDoorOpenedAnim);
    }

    public void Reset() => image.ReceivesPointer = button.Interactable = true;

    protected override void OnActivate() => button.Clicked.Add(OnButtonClicked);

    protected override void OnDeactivate() => button.Clicked.Remove(OnButtonClicked);

    private void OnButtonClicked() => OnClick.Raise(this);
}
