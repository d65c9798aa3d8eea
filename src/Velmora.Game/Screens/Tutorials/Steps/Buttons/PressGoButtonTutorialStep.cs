namespace Vantor.Velmora;

/// <summary>Points at the roll button.</summary>
public sealed class PressGoButtonTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() => MainMenu.rollButton;
}
