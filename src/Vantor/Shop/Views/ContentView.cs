namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>An item's picture, with its amount and name where the layout has room for them.</summary>
public class ContentView : Component
{
    public Label? itemNameText;
    public Image iconView = null!;
    public Label? countLabel;
    public string countFormat = "{0}";

    /// <summary>Amounts up to this one are not written.</summary>
    public int countLabelDisplayThreshold = 1;

    public Image IconImage => iconView;

    public virtual void UpdateView(Sprite? icon, int amount, string? name)
    {
        iconView.Sprite = icon;
        countLabel?.SceneObject.SetActive(amount > countLabelDisplayThreshold);
        countLabel?.Text = FormatCount(amount);
        itemNameText?.Text = name ?? "";
    }

    protected virtual string FormatCount(int count) => string.Format(countFormat, count);
}
