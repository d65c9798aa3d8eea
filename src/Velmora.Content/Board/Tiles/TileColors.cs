/*
 * Gives each colour of a square one name, parsed once when the class is first used. A TileKind
 * takes a colour and paints its Material with it, and TileTemplate has that material replace
 * Squares.Stone on the tile. Changing a value here therefore recolours each kind registered with
 * it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The colours of the squares. Kinds that mean much the same to the player share one.</summary>
public static class TileColors
{
    public static readonly Color Plain = Color.Hex("#F7EBD0");
    public static readonly Color Treasure = Color.Hex("#FFD25E");
    public static readonly Color Coins = Color.Hex("#FFE49A");
    public static readonly Color Battle = Color.Hex("#FF8F9A");
    public static readonly Color Elite = Color.Hex("#F0627E");
    public static readonly Color Boss = Color.Hex("#8E3A66");
    public static readonly Color Magic = Color.Hex("#DDB0FA");
    public static readonly Color Mystery = Color.Hex("#A995F2");
    public static readonly Color Blessing = Color.Hex("#A5D6FF");
    public static readonly Color Healing = Color.Hex("#BDF0C4");
    public static readonly Color Minigame = Color.Hex("#FFB273");
    public static readonly Color Trade = Color.Hex("#7FE0D6");
    public static readonly Color Building = Color.Hex("#B9C0D0");
    public static readonly Color Start = Color.Hex("#62B8F7");
}
