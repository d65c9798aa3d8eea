/*
 * Ticket and booth pictures, fetched through Drawing() at each read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite LotteryTicket => Drawing();
    public static Sprite LotteryBooth => Drawing();
}
