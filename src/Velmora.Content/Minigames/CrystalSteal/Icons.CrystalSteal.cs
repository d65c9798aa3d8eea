/*
 * Adds the crystal theft's sprites to the shared Icons class, fetching them anew at each read. The
 * four gems are one drawing, "CutCrystal", in different colours, so editing that drawing changes
 * them all.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite RivalGoblin => Drawing();
    public static Sprite RivalPirate => Drawing();
    public static Sprite RivalWitch => Drawing();
    public static Sprite Vault => Drawing();
    public static Sprite VaultDoor => Drawing();
    public static Sprite VaultNiche => Drawing();
    public static Sprite VaultNeedle => Drawing();
    public static Sprite Emerald => Drawings.Load("CutCrystal", Palette.Green);
    public static Sprite Amethyst => Drawings.Load("CutCrystal", Palette.Purple);
    public static Sprite Topaz => Drawings.Load("CutCrystal", Palette.Orange);
    public static Sprite Ruby => Drawings.Load("CutCrystal", Palette.Red);
}
