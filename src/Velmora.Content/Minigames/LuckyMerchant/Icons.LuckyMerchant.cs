/*
 * Adds the merchant's drawings to the shared icons, fetched on each read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite Bazaar => Drawing();
    public static Sprite BazaarCounter => Drawing();
    public static Sprite EmptyJar => Drawing();
}
