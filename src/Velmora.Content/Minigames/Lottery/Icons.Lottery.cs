namespace Vantor.Velmora.Content;

public static partial class Icons
{
    public static Sprite LotteryTicket => Drawing();
    public static Sprite LotteryBooth => Drawing();
}
