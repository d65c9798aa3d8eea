namespace Vantor.Velmora;

/// <summary>Offers a free revive against the boss, and shows how many such offers this world has left.</summary>
public sealed class BonusReviveMenu : BaseMenu
{
    public List<Image> heartImages = [];
    public Button reviveButton = null!;

    /// <summary>Must grant a heart, which the revive then spends.</summary>
    public Perk additionRevivePerk = null!;

    private VelmoraMainMenu _mainMenu = null!;
    private Action? _onFinish;

    public void Initialize(VelmoraMainMenu mainMenu, Action onFinish)
    {
        _mainMenu = mainMenu;
        _onFinish = onFinish;
        reviveButton.Clicked.RemoveAddListener(OnReviveButtonClicked);

        var revivesLeft = mainMenu.bonusRevivePopupModule.GetReviveCount();
        foreach (var (index, heart) in heartImages.Index())
            heart.SceneObject.SetActive(index < revivesLeft);
    }

    private void OnReviveButtonClicked()
    {
        additionRevivePerk.ApplyPerk(MenuManager.CurrentLevel!, sourceLevel: true, "bossBonusRevive", "");
        _mainMenu.OnReviveRequested();
        _onFinish?.Invoke();
    }
}
