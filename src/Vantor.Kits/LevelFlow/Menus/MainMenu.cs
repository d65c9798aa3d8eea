using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>The title menu: play, the level selection and the market.</summary>
public class MainMenu : BaseMenu
{
    public Button? playButton;
    public Button? levelsButton;
    public Button? marketButton;

    public System.Action<MainMenu>? onPlayGame;

    public System.Action<MainMenu>? openLevelsMenu;

    public System.Action<MainMenu>? openMarket;

    public void PlayButtonAction() => onPlayGame?.Invoke(this);

    public void LevelsButtonAction() => openLevelsMenu?.Invoke(this);

    public void MarketButtonAction() => openMarket?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton?.Clicked.Bind(this, static menu => menu.PlayButtonAction());
        levelsButton?.Clicked.Bind(this, static menu => menu.LevelsButtonAction());
        marketButton?.Clicked.Bind(this, static menu => menu.MarketButtonAction());
    }
}
