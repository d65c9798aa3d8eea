namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>A price: its currency's picture, if it has one, and its text.</summary>
public class CostView : Component
{
    public Image? currencyIconView;
    public Label costLabel = null!;

    /// <summary>A null icon keeps the picture that the view has.</summary>
    public void UpdateView(Sprite? icon, string costText)
    {
        if (currencyIconView is not null)
        {
            currencyIconView.Sprite = icon ?? currencyIconView.Sprite;
            currencyIconView.SceneObject.SetActive(currencyIconView.Sprite is not null);
        }
        costLabel.Text = costText;
    }

    public void UpdateView(AGameContext context, ContentCost contentCost) =>
        UpdateView(
            contentCost.paymentModule.GetIcon(context),
            contentCost.paymentModule.GetCostText(context, contentCost.cost)
        );
}
