namespace Vantor.Velmora;

/// <summary>A popup with two buttons; callers add and remove their own listeners, and close it.</summary>
public class YesNoPopup : BaseMenu
{
    public Button yesButton = null!;
    public Button noButton = null!;

    public DesignerEvent OnYesPickedEvent => yesButton.Clicked;

    public DesignerEvent OnNoPickedEvent => noButton.Clicked;
}
