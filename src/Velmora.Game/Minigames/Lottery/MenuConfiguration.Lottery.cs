namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<LotteryMenu> lotteryMenuReference = new();
}
