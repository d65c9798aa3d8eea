using Vantor.UI;

namespace Vantor.VuvorIdovudEveze;

/// <summary>The base of the kit's market menus, opened by the level flow's Market action.</summary>
public class BaseMarketMenu : BaseMenu
{
    public Button? backButton;

    [Transient]
    public System.Action<BaseMarketMenu>? backButtonAction;

    /// <summary>The context of the level-flow manager that holds the menu.</summary>
    public AGameContext GameContext => ((UI.MenuManager)MenuManager).Context;

    public void ExecuteBack() => backButtonAction?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Clicked.Bind(this, static menu => menu.ExecuteBack());
    }
}
