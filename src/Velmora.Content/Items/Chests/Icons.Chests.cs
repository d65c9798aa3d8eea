/*
 * Adds the vault picture that ChestScreen uses as its backdrop.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite TreasureVault => Drawing();
}
