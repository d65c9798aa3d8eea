using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shows the level's coins; it flashes up when coins are collected and fades by its curve.</summary>
public class CoinExtension : Component, BaseMenu.IExtension
{
    public Label? scoreText;
    public UIGroup? group;
    public Image? image;
    public Curve fadeCurve = Curve.New();
    public bool ignoreScoreChanges;

    /// <summary>{0} the shown amount, {1} the level's total, {2} the player's total, {3} the total before the level.</summary>
    public string formatString = "{0}/{1}";

    private readonly ActionManager _actionManager = new();

    private float _lastCoinCollectedTime = -100;

    private MenuManager? _menuManager;

    private float _lastScore;

    private ActionManager.Action _coinAction;

    public float CurrentAmount
    {
        get => _lastScore;
        set => UpdateScore(Refuse.NotFinite(value, nameof(CurrentAmount)));
    }

    public float PlayersTotal => _menuManager?.Context.GameProgressValue.TotalScore ?? 0;

    public void Prepare(BaseMenu menu)
    {
        _menuManager = menu.MenuManager as MenuManager;
        if (_menuManager?.CurrentPlayer is not { } player)
            return;
        if (!ignoreScoreChanges)
            player.OnScoreChange += ScoreChanged;
        UpdateScore(player.Score);
    }

    public void UpdateScore(float score)
    {
        _lastScore = score;
        var total = _menuManager?.CurrentPlayer?.TotalScore ?? 0;
        scoreText?.Text = DesignerFormat.Fill(
            this,
            nameof(formatString),
            formatString,
            _lastScore,
            total,
            PlayersTotal,
            PlayersTotal - _lastScore
        );
    }

    public void UpdateScore()
    {
        if (_menuManager is not null)
            UpdateScore(_lastScore);
    }

    /// <summary>Counts the shown amount by <paramref name="changeAmount"/>; false while another count runs.</summary>
    public bool ChangeCoinsWithAnimation(
        float changeAmount,
        float animationTime,
        ActionManager.ActionComplete? onFinish,
        Action<float>? amountChanged
    ) => ChangeValueWithAnimation(_lastScore + changeAmount, animationTime, onFinish, amountChanged);

    public bool ChangeValueWithAnimation(
        float newValue,
        float animationTime,
        ActionManager.ActionComplete? onFinish,
        Action<float>? amountChanged
    )
    {
        if (!_coinAction.IsFinished)
            return false;
        var start = _lastScore;
        _coinAction = _actionManager.DoTimedAction(
            animationTime,
            step =>
            {
                var value = MathF.Round(start + (newValue - start) * step.progress);
                UpdateScore(value);
                amountChanged?.Invoke(value - start);
            },
            onFinish
        );
        return true;
    }

    protected override void Tick()
    {
        _actionManager.Update(Clock.UnscaledDelta);
        var alpha =
            fadeCurve.IsValid && fadeCurve.Keys.Length > 0
                ? fadeCurve.Evaluate(Clock.Time - _lastCoinCollectedTime)
                : 1;
        if (group is not null)
        {
            group.Alpha = alpha;
            return;
        }
        image?.Alpha = alpha;
        scoreText?.Alpha = alpha;
    }

    private void ScoreChanged(BaseLevelPlayer player, float score)
    {
        UpdateScore(_menuManager?.CurrentPlayer?.Score ?? score);
        _lastCoinCollectedTime = Clock.Time;
    }
}
