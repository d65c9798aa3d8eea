/*
 * Exposes pictures for events as static properties of the shared Icons class. Each getter runs
 * Drawing() again on every read and passes it no argument, so a property stores no sprite of its
 * own and its call names none. The event tile and the card perk take EventCard from here, and the
 * hunt's popup and its side button take Magnifier.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite CardAdventure => Drawing();
    public static Sprite CardBargain => Drawing();
    public static Sprite CardBounty => Drawing();
    public static Sprite CardFrozenBoss => Drawing();
    public static Sprite CardHeist => Drawing();
    public static Sprite CardHomecoming => Drawing();
    public static Sprite CardKnifeTarget => Drawing();
    public static Sprite CardLandmark => Drawing();
    public static Sprite CardLoadedDice => Drawing();
    public static Sprite CardMight => Drawing();
    public static Sprite CardRust => Drawing();
    public static Sprite CardStartBalls => Drawing();
    public static Sprite CardTokenHunt => Drawing();
    public static Sprite CardWeakElite => Drawing();
    public static Sprite Chains => Drawing();
    public static Sprite ChestChains => Drawing();
    public static Sprite EliteSlime => Drawing();
    public static Sprite EventCard => Drawing();
    public static Sprite GoldChains => Drawing();
    public static Sprite KnifeRain => Drawing();
    public static Sprite Magnifier => Drawing();
    public static Sprite NewTile => Drawing();
    public static Sprite PotionRain => Drawing();
    public static Sprite Rage => Drawing();
    public static Sprite Truce => Drawing();
}
