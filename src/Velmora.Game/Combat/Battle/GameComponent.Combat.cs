/*
 * Creates the game data's CombatManager on first use and keeps it.
 */
namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        public CombatManager CombatManager => field ??= new CombatManager();
    }
}
