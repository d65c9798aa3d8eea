namespace Vantor.Velmora;

/// <summary>Points at the icon of the first running world event, if there is one.</summary>
public sealed class ClickOnGameEventViewTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.gameEventCollection.gameEventViewCollection is { Count: > 0 } views ? views[0].button : null;

    // The click opens a popup, which would cancel a step that was still live.
    protected override void OnTargetTapped(Button button)
    {
        OnStepComplete();
        button.Clicked.Raise();
    }
}
