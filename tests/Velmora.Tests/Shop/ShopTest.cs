using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>A booted game, and the steps that every kind of purchase shares.</summary>
public abstract class ShopTest : BoardTest
{
    protected VelmoraGameContext Context => Game.Context;

    protected VelmoraShopMenu Shop => Board.MainMenu.ShopSubMenuManager.Menu;

    protected static void Shift(TimeSpan time) => DateTimeManager.Instance.TimeOffset += time.Ticks;

    protected void OpenShop(string tab)
    {
        Game.Tap("Shop tab");
        Game.Tap(tab);
    }

    /// <summary>The shop's view of an offer, scrolled into sight.</summary>
    protected OfferView ViewOf(string shelf, int index = 0)
    {
        Game.Step();
        var view = Game.Find($"{shelf} shelf").FindAllInChildren<OfferView>().ElementAt(index);
        view.FindInParents<ScrollView>()!.Reveal(view.RectNode);
        return view;
    }

    /// <summary>Waits for the reveal, an advertisement's length if need be, and closes it.</summary>
    protected void Collect()
    {
        Game.Tap("Collect", AdPanel.Seconds + 3);
        Game.Run(0.4f);
    }

    protected int Held(ItemSet.ItemPath item) => Context.GameProgressValue.GetQuantityItemSet(item.set)[item.id];

    protected ContentCostAndShopContents Deal(string offer) =>
        Offers.Named<BaseOffer>(offer).GetContentCostAndShopContents(Context);
}
