/*
 * Adds one picture to Icons, asking Drawing() for it at each read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite ReelGlass => Drawing();
}
