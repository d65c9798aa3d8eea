namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>A price: its currency's picture, if it has one, and its text.</summary>
public class CostView : Component
{
    public Image? currencyIconView;
    public Label costLabel = null!;

    private static readonly Color ShortColor = new(1, 0.36f, 0.32f, 1);

    // The price's colour as the view was made, kept while a price that cannot be paid shows in red.
    private Color? _payableColor;

    /// <summary>Shows the price in red while the player cannot pay it, so that the button does not look like a sale.</summary>
    public void ShowPayable(bool payable)
    {
        _payableColor ??= costLabel.Color;
        costLabel.Color = payable ? _payableColor.Value : ShortColor;
    }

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
