/*
 * Gives the main menu its reference to the thief panel.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public ThiefInfoPanel thiefInfoPanel = null!;
}
