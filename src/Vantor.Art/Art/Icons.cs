using System.Runtime.CompilerServices;

namespace Vantor.Art;

/// <summary>
/// The house's icons, those that the kits' demos draw as well as the game, each drawn from the SVG file of its name. A
/// game adds its own in a class derived from this one, under the same name, so that both sets are found through it.
/// </summary>
public abstract class Icons
{
    // Currencies
    public static Sprite Gold => Drawing();
    public static Sprite Gem => Drawing();
    public static Sprite Key => Drawing();
    public static Sprite Crystal => Drawing();
    public static Sprite Heart => Drawing();

    // Stats
    public static Sprite Attack => Drawing();
    public static Sprite Defence => Drawing();
    public static Sprite Luck => Drawing();
    public static Sprite AttackUp => Drawing();
    public static Sprite DefenceUp => Drawing();

    // A chest
    public static Sprite Chest2 => Drawing();

    // Equipment slots
    public static Sprite Weapon => Drawing();
    public static Sprite Helmet => Drawing();
    public static Sprite Armour => Drawing();
    public static Sprite Boots => Drawing();
    public static Sprite Ring => Drawing();
    public static Sprite Amulet => Drawing();

    // Places
    public static Sprite Shop => Drawing();
    public static Sprite Dice => Drawing();
    public static Sprite Map => Drawing();
    public static Sprite Settings => Drawing();

    // Controls
    public static Sprite Close => Drawing();
    public static Sprite Check => Drawing();
    public static Sprite Lock => Drawing();
    public static Sprite Alert => Drawing();
    public static Sprite ArrowUp => Drawing();
    public static Sprite ArrowLeft => Drawing();
    public static Sprite ArrowRight => Drawing();
    public static Sprite Refresh => Drawing();
    public static Sprite Video => Drawing();
    public static Sprite Sound => Drawing();
    public static Sprite Vibration => Drawing();
    public static Sprite Hand => Drawing();

    // Things
    public static Sprite Star => Drawing();
    public static Sprite HeartBroken => Drawing();
    public static Sprite Clock => Drawing();
    public static Sprite Crown => Drawing();
    public static Sprite Gift => Drawing();
    public static Sprite Trophy => Drawing();
    public static Sprite Potion => Drawing();
    public static Sprite Scroll => Drawing();

    private static Sprite Drawing([CallerMemberName] string name = "") => Drawings.Load(name);
}
