namespace Vantor.Velmora;

/// <summary>Points at the button of the pet drops.</summary>
public sealed class OpenPetDropsTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() => MainMenu.petPlinkoButton;
}
