using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shows the level's score, what the level offers and the player's total, optionally counting to them.</summary>
public class ScoreExtension : Component, BaseMenu.IExtension
{
    private const int LevelScore = 0;
    private const int LevelTotal = 1;
    private const int UserTotal = 2;

    /// <summary>{0} level score, {1} level total available, {2} user total, {3} level score plus user total.</summary>
    public string formatString = "{0}/{1}";
    public bool subscribeLevelScoreChanges;
    public TextReference scoreText;

    private RoutineManager.Routine _currentAnimation;

    private Action<ScoreExtension, float>? _updateCallback;

    private Action<ScoreExtension, bool>? _onEndCallback;

    private float _lastProgress;

    private float[] _startScores = [];

    private float[] _targetScores = [];

    private RoutineManager? _routineManager;

    private bool _initialized;

    private MenuManager? _menuManager;

    public void Prepare(BaseMenu menu)
    {
        if (!_initialized)
        {
            _initialized = true;
            (_startScores, _targetScores, _routineManager) = (new float[3], new float[3], new RoutineManager());
        }
        _menuManager = menu.MenuManager as MenuManager;
        UpdateScores();
        if (subscribeLevelScoreChanges && _menuManager?.CurrentPlayer is { } player)
        {
            player.OnScoreChange -= UpdateFromPlayer;
            player.OnScoreChange += UpdateFromPlayer;
        }
    }

    public void UpdateTargets()
    {
        var player = _menuManager?.CurrentPlayer;
        _targetScores[LevelScore] = player?.Score ?? 0;
        _targetScores[LevelTotal] = player?.TotalScore ?? 0;
        _targetScores[UserTotal] = _menuManager?.Context.GameProgressValue.TotalScore ?? 0;
    }

    public void UpdateScores()
    {
        UpdateTargets();
        CopyToStart();
        ShowTargets();
    }

    public void UpdateScores(float levelScore, float levelTotalAvailable, float userTotal) =>
        scoreText.Text = DesignerFormat.Fill(
            this,
            nameof(formatString),
            formatString,
            MathF.Round(levelScore),
            MathF.Round(levelTotalAvailable),
            MathF.Round(userTotal),
            MathF.Round(levelScore + userTotal)
        );

    /// <summary>Counts from where the numbers stand to the present targets, on real time.</summary>
    public void UpdateScoresWithAnimation(
        float time,
        Action<ScoreExtension, float>? update,
        Action<ScoreExtension, bool>? onFinish
    )
    {
        _currentAnimation.Stop();
        UpdateTargets();
        (_updateCallback, _onEndCallback) = (update, onFinish);
        _currentAnimation = _routineManager!.DoRoutine(AnimationStep, time, OnAnimEnd);
    }

    public float CalculateCurrent(int index) =>
        _startScores[index] + (_targetScores[index] - _startScores[index]) * _lastProgress;

    public void CopyToStart() => Array.Copy(_targetScores, _startScores, _startScores.Length);

    /// <summary>Shows <paramref name="value"/> as the score of <paramref name="parameterIndex"/>: 0 the level's, 1 its total, 2 the player's.</summary>
    public void SetToCustomValue(int parameterIndex, float value)
    {
        if ((uint)parameterIndex > UserTotal)
            throw new ArgumentOutOfRangeException(
                nameof(parameterIndex),
                parameterIndex,
                $"{SceneObject.Path}: the ScoreExtension shows scores 0 (the level's), 1 (its total) and 2 (the player's)."
            );
        if (_targetScores.Length == 0)
            throw new InvalidOperationException(
                $"{SceneObject.Path}: the ScoreExtension's SetToCustomValue was called before its menu was prepared; "
                    + "call it once the menu is shown."
            );
        _targetScores[parameterIndex] = value;
        ShowTargets();
    }

    protected override void Tick() => _routineManager?.Update(Clock.UnscaledDelta);

    private void ShowTargets() =>
        UpdateScores(_targetScores[LevelScore], _targetScores[LevelTotal], _targetScores[UserTotal]);

    private void UpdateFromPlayer(BaseLevelPlayer player, float score) => UpdateScores();

    private void AnimationStep(float progress, object? data)
    {
        _lastProgress = progress;
        UpdateScores(CalculateCurrent(LevelScore), CalculateCurrent(LevelTotal), CalculateCurrent(UserTotal));
        _updateCallback?.Invoke(this, progress);
    }

    private void OnAnimEnd(bool completed, object? data)
    {
        if (completed)
        {
            CopyToStart();
        }
        else
        {
            for (var i = 0; i < _startScores.Length; i++)
                _startScores[i] = CalculateCurrent(i);
        }
        _updateCallback = null;
        var onEnd = _onEndCallback;
        _onEndCallback = null;
        onEnd?.Invoke(this, completed);
    }
}
