/*
 * Holds the ticket effect that the lottery's tile plays.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public LotteryTicketEffect lotteryTicketEffect = null!;
}
