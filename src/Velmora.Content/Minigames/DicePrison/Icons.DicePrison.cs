/*
 * Adds the dice prison's sprites to the shared Icons class.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite Dungeon => Drawing();
    public static Sprite CellBars => Drawing();
    public static Sprite Jailer => Drawing();
}
