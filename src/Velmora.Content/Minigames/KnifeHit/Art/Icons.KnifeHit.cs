/*
 * Apple pictures for the knife game, fetched through Drawing() at each read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite Apple => Drawing();
    public static Sprite AppleHalf => Drawing();
}
