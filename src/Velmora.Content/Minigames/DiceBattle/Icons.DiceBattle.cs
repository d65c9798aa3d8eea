/*
 * Adds the dice battle's sprites to the shared Icons class.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite DiceFox => Drawing();
    public static Sprite DiceOgre => Drawing();
    public static Sprite BubbleTail => Drawing();
}
