namespace Vantor.Velmora;

public sealed partial class GameConfiguration
{
    /// <summary>The plain enemy, against which the player's power is measured.</summary>
    public VelmoraCharacter enemyTemplate = null!;
}
