/*
 * Writes a multiplier through a format string and turns on the badge's background and label, so
 * that 3 reads "x3" by default.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>The badge that says how good a deal is.</summary>
public class XValueView : Component
{
    public Label greatDealXLabel = null!;
    public Image greatDealBackgroundImage = null!;
    public string format = "x{0}";

    public void UpdateView(float x)
    {
        greatDealBackgroundImage.SceneObject.SetActive(true);
        greatDealXLabel.SceneObject.SetActive(true);
        greatDealXLabel.Text = string.Format(format, x);
    }
}
