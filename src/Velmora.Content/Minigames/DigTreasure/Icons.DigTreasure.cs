/*
 * Pictures of the dig site; each read calls Drawing() again, and nothing is kept here.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite Shovel => Drawing();
    public static Sprite DigCover => Drawing();
    public static Sprite DigEarth => Drawing();
    public static Sprite DigExit => Drawing();
    public static Sprite DigSite => Drawing();
}
