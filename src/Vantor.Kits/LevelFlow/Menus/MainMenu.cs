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

    // An energy meter that charges this menu's own Play button pays first and then plays through it, so the
    // button's own listener stands aside: a tap is one paid play, never a free one beside it.
    internal LevelEnergySystem.LevelEnergyUIExtension? playChargedBy;

    public void PlayButtonAction() => onPlayGame?.Invoke(this);

    private void OnPlayButton()
    {
        if (playChargedBy.IsAlive() && playChargedBy!.playButton.playButton == playButton)
            return;
        PlayButtonAction();
    }

    public void LevelsButtonAction() => openLevelsMenu?.Invoke(this);

    public void MarketButtonAction() => openMarket?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton?.Clicked.Bind(this, static menu => menu.OnPlayButton());
        levelsButton?.Clicked.Bind(this, static menu => menu.LevelsButtonAction());
        marketButton?.Clicked.Bind(this, static menu => menu.MarketButtonAction());
    }
}
