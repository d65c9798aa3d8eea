/*
 * Init gives each prize a view, then moves the fixed rewards into the same list behind them and
 * hands every view its info text. Closing hides the fixed rewards again and leaves whatever comes
 * next to onMenuClosed. MenuManager must have a current level, since icons and texts depend on it.
 */
namespace Vantor.Velmora;

/// <summary>Shows what beating an elite brings.</summary>
public sealed class EliteDefeatedMenu : BaseMenu
{
    public UICollection<PerkView> rewardItems = new();
    public Button closeButton = null!;

    /// <summary>Listed after the prizes: what every victory brings.</summary>
    public StaticReward[] staticRewards = [];

    [Transient]
    public Action? onMenuClosed;

    public void Init(Perk[] prizes)
    {
        var level = MenuManager.CurrentLevel!;
        // Sized before the loop, which reaches the views by index.
        rewardItems.Count = prizes.Length;
        foreach (var (index, prize) in prizes.Index())
        {
            string description = prize.GetDescription(level);
            rewardItems[index]
                .UpdateView(
                    prize.GetIcon(level),
                    prize.perkDefinition.perkName,
                    description,
                    prize.GetAmountDescription(level)
                );
            Explain(rewardItems[index], description);
        }

        ShowStaticRewards(true);
        foreach (var reward in staticRewards)
            Explain(reward.perk, reward.description);
        closeButton.Clicked.RemoveAddListener(Close);
    }

    private void Close()
    {
        ShowStaticRewards(false);
        onMenuClosed?.Invoke();
    }

    private void ShowStaticRewards(bool shown)
    {
        var list = rewardItems.CurrentParent!;
        foreach (var (view, _) in staticRewards)
        {
            view.Transform.SetParent(list, keepWorldPose: false);
            // Moving each view to the end in turn keeps the array's order: behind three other
            // children, two static rewards land at indices 3 and 4.
            view.Transform.SiblingIndex = list.Children.Count - 1;
            view.SceneObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Does nothing for a view that has no info handler.
    /// </summary>
    private void Explain(PerkView view, string description) =>
        view.FindInChildren<InfoPopupHandler>(includeInactive: true)?.Initialize(MenuManager, description);

    /// <summary>A reward view that is part of the menu, with the text of its info button.</summary>
    public record struct StaticReward(PerkView perk, string description);
}
