using System.Globalization;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>A button that plays a rewarded advertisement: its face at rest, a loading look while one comes, a count.</summary>
[Serializable]
public class RewardedButton
{
    public enum ButtonState
    {
        Normal,
        Loading,
        Downloading,
    }

    public Button? button;

    /// <summary>Shown at rest.</summary>
    public SceneObject? res;

    /// <summary>Shown while loading or downloading.</summary>
    public SceneObject? loadingRes;

    /// <summary>Optional: shows "watched/needed".</summary>
    public Label? rwCountText;

    [Transient]
    private ButtonState _state;

    [Transient]
    private ButtonState _realState;

    [Transient]
    private int _currentRwCount;

    [Transient]
    private int _targetRwCount;

    [Transient]
    public MenuManager? Manager { get; set; }

    /// <summary>Downloading shows as loading but is never kept as the state to return to.</summary>
    public ButtonState State
    {
        get => _state;
        set
        {
            if (value != _realState)
            {
                _realState = value;
                if (value != ButtonState.Downloading)
                    _state = value;
            }
            UpdateState();
        }
    }

    public Button? Button => button;

    public string Text => rwCountText?.Text ?? "";

    public int CurrentRwCount
    {
        get => _currentRwCount;
        set
        {
            _currentRwCount = value;
            UpdateText();
        }
    }

    public int TargetRwCount
    {
        get => _targetRwCount;
        set
        {
            _targetRwCount = value;
            UpdateText();
        }
    }

    public BaseLevelPlayer? Player => Manager?.CurrentPlayer;

    public AGameContext? Context => Manager?.Context;

    public void Configure(MenuManager mgr) => Configure(mgr, int.MaxValue, int.MaxValue);

    public void Configure(MenuManager mgr, int currentRwCount, int targetRwCount)
    {
        Manager = mgr;
        (_state, _realState) = (ButtonState.Normal, ButtonState.Normal);
        (_currentRwCount, _targetRwCount) = (currentRwCount, targetRwCount);
        UpdateState();
        UpdateText();
    }

    public void UpdateState()
    {
        switch (_realState)
        {
            case ButtonState.Normal:
                res?.SetActive(true);
                loadingRes?.SetActive(false);
                break;
            case ButtonState.Loading or ButtonState.Downloading:
                res?.SetActive(false);
                loadingRes?.SetActive(true);
                break;
        }
    }

    public void UpdateText() =>
        rwCountText?.Text = string.Create(CultureInfo.InvariantCulture, $"{_currentRwCount}/{_targetRwCount}");

    /// <summary>A progress hook of the advertisement routine; the button shows no download progress.</summary>
    public void FUpdate(float progress, object? data) { }
}
