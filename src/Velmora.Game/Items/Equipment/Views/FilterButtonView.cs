/*
 * Raises OnClick with itself when its button is pressed and mirrors the chosen state onto an
 * optional animator. A click does not select it; the listener has to call SetSelected.
 */
namespace Vantor.Velmora;

/// <summary>One of a row of buttons that narrow a grid to one kind of equipment.</summary>
public sealed class FilterButtonView : Component
{
    public Button button = null!;
    public Animator? animator;
    public int selectedAnimBoolParam;
    public DesignerEvent<FilterButtonView> OnClick = new();

    public bool Selected { get; private set; }

    public void SetSelected(bool selected)
    {
        Selected = selected;
        if (IsActiveAndEnabled)
            animator?.SetFlag(selectedAnimBoolParam, selected);
    }

    public void OnClickAction() => OnClick.Raise(this);

    protected override void OnActivate()
    {
        button.Clicked.Add(OnClickAction);
        // SetSelected leaves the animator alone while the component is inactive, so a choice made
        // in the meantime is sent to it here.
        animator?.SetFlag(selectedAnimBoolParam, Selected);
    }

    protected override void OnDeactivate() => button.Clicked.Remove(OnClickAction);
}
