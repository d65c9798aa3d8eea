/*
 * Gives the pet drops their board template and their settings.
 */
namespace Vantor.Velmora;

public sealed partial class GameConfiguration
{
    public AssetLink<PetPlinkoController>? petPlinkoTemplate;
    public PetPlinkoConfiguration petPlinkoConfig = null!;
}
