namespace Vantor.Engine;

/// <summary>A control that raises <see cref="Clicked"/> when it is tapped.</summary>
public class Button : Control, IPointerClickHandler
{
    /// <summary>Raise it directly to act as a click whatever the button's state.</summary>
    public DesignerEvent Clicked { get; } = new();

    /// <summary>Clicks the button from code, if the player could have.</summary>
    public void Press()
    {
        if (IsOperable)
            Clicked.Raise();
    }

    /// <summary>Raised by a tap that the button refuses while it is disabled, so that its screen can say why or act later.</summary>
    public DesignerEvent Refused { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable)
            Clicked.Raise();
        else if (IsActiveAndEnabled)
            Refused.Raise();
    }
}
