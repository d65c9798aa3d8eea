namespace Vantor.Velmora;

/// <summary>Small steps that the minigames' menus and tiles have in common.</summary>
public static class MinigameExtensions
{
    /// <summary>Makes the handler the only one that code has added to the button.</summary>
    public static void Rebind(this Button button, Action handler)
    {
        button.Clicked.RemoveAll();
        button.Clicked.Add(handler);
    }

    /// <summary>Lists the rewards in the popup, and closes it after the claim.</summary>
    public static void Show(
        this PopupReference<MinigameRewardsPopupMenu> reference,
        MenuManager menus,
        IEnumerable<Perk> rewards,
        Action onClaim
    )
    {
        reference.SetVisibility(menus, true);
        var popup = reference.GetInstance(menus)!;
        popup.Initialize(rewards, menus.CurrentLevel!);
        popup.OnClaim += Claim;

        void Claim()
        {
            popup.OnClaim -= Claim;
            onClaim();
            reference.SetVisibility(menus, false);
        }
    }

    /// <summary>Buys a mediator's offer. By the time that a success is reported, its view is up to date.</summary>
    public static void Purchase(
        this OfferMediator mediator,
        AGameContext context,
        string source,
        string sourceDesc,
        Action<bool> onResult
    )
    {
        var offer = mediator.offer;
        var (price, contents) = offer.GetContentCostAndShopContents(context);
        var purchases = ItemConfiguration.GetConfigurationFromContext(context).defaultPurchaseModule;
        purchases.Purchase(context, price.paymentModule, price.cost, contents, OnResult, null, source, sourceDesc);

        void OnResult(bool paid)
        {
            if (paid)
            {
                offer.OnPurchaseSucceed(context);
                mediator.PrepareView(context, mediator.View);
            }
            onResult(paid);
        }
    }
}
