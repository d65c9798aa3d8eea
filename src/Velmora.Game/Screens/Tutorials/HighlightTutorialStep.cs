namespace Vantor.Velmora;

/// <summary>
/// A step that lights up one button, answers every other tap with a nudge of its pointer, and ends when that button is
/// tapped.
/// </summary>
public abstract class HighlightTutorialStep : TutorialStep, IPointerClickHandler
{
    /// <summary>The button that is lit.</summary>
    public Button? Target { get; private set; }

    public override bool Initialize(BaseGameContext context) => base.Initialize(context) && Aim();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (HasEnded || Target is not { } button)
            return;
        if (button.RectNode.ContainsScreenPoint(pointer.Position))
            OnTargetTapped(button);
        else
            FindInChildren<ButtonTutorialEffect>()?.Nudge();
    }

    /// <summary>The button to point at; null skips the step.</summary>
    protected abstract Button? FindTarget();

    /// <summary>What the arrow points at, where not the button itself; null points at the button.</summary>
    protected virtual RectNode? FindArrowTarget(Button button) => null;

    /// <summary>Lights up the target; false when there is none.</summary>
    protected virtual bool Aim()
    {
        Target = FindTarget();
        if (Target is not null)
            FindInChildren<ButtonTutorialEffect>(includeInactive: true)!
                .ApplyTo(Target.RectNode, FindArrowTarget(Target));
        return Target is not null;
    }

    protected virtual void OnTargetTapped(Button button)
    {
        button.Clicked.Raise();
        OnStepComplete();
    }
}
