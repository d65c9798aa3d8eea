/*
 * Gives each icon as a property that loads the drawing called by the property's own name. The name
 * reaches Drawing through the compiler, and Drawings.Load looks it up in the game's book, with the
 * house's beneath it. A property's name is therefore part of the lookup: renaming one asks for
 * another file, and a new icon needs a drawing to match. Nothing is kept here, so every read goes
 * through Load again.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>
/// Every icon of the game: the house's, inherited, and the game's own, which its features add from their folders,
/// each drawn from the SVG file of its name.
/// </summary>
public abstract partial class Icons : Art.Icons
{
    // Currencies
    public static Sprite GoldPile => Drawing();
    public static Sprite Token => Drawing();
    public static Sprite Xp => Drawing();
    public static Sprite DoubleDice => Drawing();
    public static Sprite MarketCoin => Drawing();
    public static Sprite Ticket => Drawing();
    public static Sprite PlinkoBall => Drawing();
    public static Sprite StarBank => Drawing();
    public static Sprite Revive => Drawing();
    public static Sprite BonusRevive => Drawing();
    public static Sprite MaxRevive => Drawing();

    // Stats
    public static Sprite Health => Drawing();
    public static Sprite MaxHealth => Drawing();
    public static Sprite AttackSpeed => Drawing();
    public static Sprite CritChance => Drawing();
    public static Sprite CritDamage => Drawing();
    public static Sprite LifeSteal => Drawing();
    public static Sprite Dodge => Drawing();
    public static Sprite FreezeDuration => Drawing();
    public static Sprite FreezeChance => Drawing();
    public static Sprite MaxHealthUp => Drawing();

    // Chests and card packages, from the humblest up; the second chest is the house's
    public static Sprite Chest1 => Drawing();
    public static Sprite Chest3 => Drawing();
    public static Sprite Chest4 => Drawing();
    public static Sprite Chest5 => Drawing();
    public static Sprite Package1 => Drawing();
    public static Sprite Package2 => Drawing();
    public static Sprite Package3 => Drawing();
    public static Sprite Package4 => Drawing();
    public static Sprite Package5 => Drawing();

    // Places
    public static Sprite Bag => Drawing();
    public static Sprite Cards => Drawing();
    public static Sprite Town => Drawing();
    public static Sprite Battle => Drawing();
    public static Sprite Pet => Drawing();

    // Controls
    public static Sprite Music => Drawing();
    public static Sprite Plus => Drawing();
    public static Sprite Minus => Drawing();
    public static Sprite Info => Drawing();
    /// <summary>
    /// BoardContent also sets this drawing on the mystery tile, so a change to it shows on the
    /// board.
    /// </summary>
    public static Sprite Question => Drawing();
    public static Sprite ArrowDown => Drawing();
    public static Sprite FastForward => Drawing();
    public static Sprite NoAds => Drawing();

    // Things
    public static Sprite StarEmpty => Drawing();
    public static Sprite StarRare => Drawing();
    public static Sprite HeartEmpty => Drawing();
    public static Sprite Skull => Drawing();
    public static Sprite Hammer => Drawing();
    public static Sprite Anvil => Drawing();
    public static Sprite Thief => Drawing();
    public static Sprite Knife => Drawing();

    /// <summary>
    /// Each property must call this directly: Token =&gt; Drawing() becomes Drawing("Token"),
    /// whereas a call through a helper method would pass the helper's name instead. It gives Load
    /// neither a colour nor a border, so an icon that needs one has to call Drawings.Load itself.
    /// Being private, it can be used in the other parts of this partial class but not in classes
    /// derived from it.
    /// </summary>
    private static Sprite Drawing([CallerMemberName] string name = "") => Drawings.Load(name);
}
