namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<LotteryMenu> lotteryMenuReference = new();

    /// <summary>For a notice that a new card is ready. The game has none, and leaves that to a reminder.</summary>
    public MenuManager.GenericMenuReference<OkayPopup> lotteryTimerExpiredMenuReference = new();
}
