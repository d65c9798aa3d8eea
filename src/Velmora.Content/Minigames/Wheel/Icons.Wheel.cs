/*
 * Supplies the sprites that the wheel's screen shows as rim, pointer and backdrop.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite WheelRim => Drawing();
    public static Sprite WheelPointer => Drawing();
    public static Sprite WheelTent => Drawing();
}
