namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    /// <summary>Its <see cref="PetPlinkoButtonExtension"/> shows it and answers it.</summary>
    public Button petPlinkoButton = null!;
}
