/*
 * Adds the slot machine's drawings to the shared icons; each property asks for its drawing
 * whenever it is read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite SlotHall => Drawing();
    public static Sprite SlotCabinet => Drawing();
    public static Sprite SlotCherries => Drawing();
    public static Sprite SlotBell => Drawing();
    public static Sprite SlotSeven => Drawing();
    public static Sprite SlotBlur => Drawing();
}
