/*
 * Writes a multiplier with two decimals and a point in every culture, so 1.5 gives "Reward
 * Multiplier x1.50" with the default format.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>A label for a floor's reward multiplier.</summary>
public sealed class DigTreasureRewardMultiplierView : Component
{
    public Label multiplierText = null!;
    public string format = "Reward Multiplier x{0}";

    public void SetMultiplier(float multiplier) =>
        multiplierText.Text = string.Format(format, multiplier.ToString("F2", CultureInfo.InvariantCulture));
}
