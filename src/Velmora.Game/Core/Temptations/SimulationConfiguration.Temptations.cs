/*
 * Gives the simulation configuration the settings of the angel and devil tiles, both created with
 * their defaults.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public AngleTileBehaviour.SimulationConfiguration angelTileConfiguration = new();
    public DevilSacrificeTileBehaviour.SimulationConfiguration devilTileConfiguration = new();
}
