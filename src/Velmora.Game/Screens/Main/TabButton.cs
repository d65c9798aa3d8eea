namespace Vantor.Velmora;

/// <summary>A button that shows whether its page is the open one.</summary>
public sealed class TabButton : Component
{
    public Button button = null!;
    public Animator animator = null!;
    public int selectedAnimBoolParam;

    public DesignerEvent onClick => button.Clicked;

    public bool interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void SetSelected(bool selected) => animator.SetFlag(selectedAnimBoolParam, selected);
}
