/*
 * Lets a tile's button object carry its own RewardedButton as a component, which MarketPage looks
 * up to set the advertisement count and loading look. Calls pass straight through to that one
 * object, which holds all the state.
 */
namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>Puts a <see cref="RewardedButton"/> on a tile's button object.</summary>
public class RewardedButtonAdapter : Component
{
    public RewardedButton rewardedButton = new();

    public RewardedButton RewardedButton => rewardedButton;

    public Button? Button => rewardedButton.Button;

    public void Configure(MenuManager mgr) => rewardedButton.Configure(mgr);

    public void Configure(MenuManager mgr, int currentRwCount, int targetRwCount) =>
        rewardedButton.Configure(mgr, currentRwCount, targetRwCount);

    public void SetState(RewardedButton.ButtonState state) => rewardedButton.State = state;

    public void UpdateState() => rewardedButton.UpdateState();

    public void UpdateText() => rewardedButton.UpdateText();
}
