/*
 * Adds the bank heist's pictures to the shared icons: Safe marks the board tile, while the hall,
 * door and box dress the strongroom.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite BankHall => Drawing();
    public static Sprite DepositDoor => Drawing();
    public static Sprite DepositBox => Drawing();
    public static Sprite GoldBars => Drawing();
    public static Sprite Safe => Drawing();
}
