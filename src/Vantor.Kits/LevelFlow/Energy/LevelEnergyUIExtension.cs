using System.Globalization;
using Vantor.UI;
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.ADS;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.LevelEnergySystem;

/// <summary>Shows the energy and the time to its next unit, charges the play button and offers energy for an advert.</summary>
public partial class LevelEnergyUIExtension : Component, BaseMenu.IExtension
{
    public PlayButton playButton = new();
    public Image? amount;
    public Label? amountText;
    public string amountFormat = "{0}/{1}";

    /// <summary>
    /// Runs when a play has been paid for. On a <see cref="MainMenu"/> it may stay unset: a paid play is then the
    /// menu's own play, as its Play button starts it.
    /// </summary>
    [Transient]
    public System.Action? onPlay;
    public Label? timeToAddEnergyText;
    public AReusableItem? energyAddEffect;

    private LevelEnergyModule? _energyModule;

    private FlowMenus? _menuManager;

    private MainMenu? _mainMenu;

    private GameOverMenu? _gameOver;

    private int _lastEnergyValue = -1;

    private int _lastMaxEnergy = -1;

    private int _lastTimeRemainderForEnergy;

    private RoutineManager? _routines;

    private bool _featuresEnabled = true;

    public LevelEnergyModule? Module => _energyModule;

    public bool FeaturesEnabled
    {
        get => _featuresEnabled;
        set
        {
            _featuresEnabled = value;
            playButton.playButton?.SceneObject.SetActive(value);
            SceneObject.SetActive(value);
        }
    }

    private RoutineManager Routines => _routines ??= new RoutineManager();

    public void Prepare(BaseMenu menu)
    {
        _menuManager = (FlowMenus)menu.MenuManager;
        (_lastEnergyValue, _lastMaxEnergy, _lastTimeRemainderForEnergy) = (-1, -1, -1);
        _energyModule = LevelEnergyModule.GetInstance(_menuManager.Context);
        _mainMenu = menu as MainMenu;
        Routines.StopAllRoutines();
        playButton.Prepare(this);
        if (_mainMenu is not null && playButton.playButton is { } button && button == _mainMenu.playButton)
            _mainMenu.playChargedBy = this;
        // On a title with a Play button of its own, the plays were free, unsaid.
        if (_mainMenu is { playButton: not null })
            Tuning.Missing(playButton.playButton, this, "playButton.playButton", "the title's plays cost no energy");
        _gameOver = menu as GameOverMenu;
        _gameOver?.chargedBy = this;
    }

    protected override void Tick()
    {
        if (_energyModule is not { } module)
            return;
        var (energy, max) = (module.Energy, module.MaxEnergy);
        amount?.FillAmount = max > 0 ? energy / max : 0;
        playButton.ShowEnergy(energy);

        int shown = (int)MathF.Ceiling(energy),
            shownMax = (int)MathF.Ceiling(max);
        if (shown != _lastEnergyValue || shownMax != _lastMaxEnergy)
        {
            if (_lastEnergyValue >= 0 && _lastEnergyValue < shown)
                energyAddEffect?.Play();
            amountText?.Text = DesignerFormat.Fill(this, nameof(amountFormat), amountFormat, shown, shownMax);
            (_lastEnergyValue, _lastMaxEnergy) = (shown, shownMax);
        }
        ShowTimeToNextUnit(module);
        Routines.Update(Clock.Delta);
    }

    /// <summary>Seconds under a minute as a bare number, else minutes and two-digit seconds.</summary>
    public static string FormatCountdown(int seconds) =>
        seconds < 60 ? seconds.ToString(CultureInfo.InvariantCulture) : $"{seconds / 60}:{seconds % 60:00}";

    private void ShowTimeToNextUnit(LevelEnergyModule module)
    {
        if (timeToAddEnergyText is null)
            return;
        var raw = module.RawEnergy;
        var counting = module.EnergyPerMinute > 0 && raw < module.MaxEnergy;
        timeToAddEnergyText.SceneObject.SetActive(counting);
        if (!counting)
            return;
        var secondsPerUnit = (int)MathF.Ceiling(60 / module.EnergyPerMinute);
        var left = (int)MathF.Ceiling((1 - (raw - MathF.Floor(raw))) * secondsPerUnit);
        if (left == _lastTimeRemainderForEnergy)
            return;
        _lastTimeRemainderForEnergy = left;
        timeToAddEnergyText.Text = FormatCountdown(left);
    }

    // What a paid play starts: the game's own hook, else the main menu's play, or the game-over's Again or Next when
    // the button is one of those; none where there is none of these.
    private System.Action? PaidPlay =>
        onPlay
        ?? (
            _mainMenu.IsAlive() ? _mainMenu.PlayButtonAction
            : _gameOver.IsAlive() ? _gameOver.PlayedBy(playButton.playButton)
            : null
        );
}
