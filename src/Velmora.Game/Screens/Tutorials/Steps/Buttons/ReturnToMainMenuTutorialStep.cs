namespace Vantor.Velmora;

/// <summary>Leads back to the board at the end of a lesson.</summary>
public sealed class ReturnToMainMenuTutorialStep : OpenMainMenuTutorialStep;
