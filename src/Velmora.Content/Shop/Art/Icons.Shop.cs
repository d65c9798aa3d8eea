/*
 * Adds the shop's gem, gold and heart pictures to the partial class Icons; each property calls
 * Drawing() on every read and keeps no sprite itself.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite GemHandful => Drawing();
    public static Sprite GemPile => Drawing();
    public static Sprite GemPouch => Drawing();
    public static Sprite GemBarrel => Drawing();
    public static Sprite GemChest => Drawing();
    public static Sprite GemMountain => Drawing();
    public static Sprite GoldPouch => Drawing();
    public static Sprite GoldChest => Drawing();
    public static Sprite HeartTrio => Drawing();
    public static Sprite HeartPouch => Drawing();
}
