namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A game's own means of payment for the kit's menus.</summary>
public interface IPaymentModule
{
    int GetCurrent(AGameContext context);

    void Change(AGameContext context, string source, int amount);
}
