/*
 * Adds the pictures of the card screens to the shared icons.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite CardBack => Drawing();
    public static Sprite CardLibrary => Drawing();
    public static Sprite StarMissing => Drawing();
}
