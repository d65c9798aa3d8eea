using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shows how many of one item the player owns, following its changes or counting to it.</summary>
public class ItemSetCounterExtension : Component, BaseMenu.IExtension
{
    public string formatString = "{0}";
    public ItemSet.ItemPath itemPath;
    public TextReference scoreText;
    public bool subscribeQuantityChanges;

    private RoutineManager.Routine _currentAnimation;

    private Action<ItemSetCounterExtension, float>? _updateCallback;

    private Action<ItemSetCounterExtension, bool>? _onEndCallback;

    private float _lastProgress;

    private float _startScore;

    private float _targetScore;

    private RoutineManager? _routineManager;

    private bool _initialized;

    private Vantor.UI.MenuManager? _menuManager;

    private BaseGameProgress.QuantityItemSetData Quantities =>
        _menuManager!.Context.BaseGameProgressValue.GetQuantityItemSet(itemPath.set!);

    public void Prepare(BaseMenu menu)
    {
        if (!_initialized)
        {
            _initialized = true;
            (_startScore, _targetScore, _routineManager) = (0, 0, new RoutineManager());
        }
        _menuManager = menu.MenuManager;
        if (subscribeQuantityChanges && Enabled)
            SubscribeSafe();
        var value = GetValue();
        _startScore = _targetScore = value;
        UpdateScores(value);
    }

    public virtual void SubscribeSafe()
    {
        Quantities.OnQuantityChange -= OnQuantityChange;
        Quantities.OnQuantityChange += OnQuantityChange;
    }

    public virtual void Unsubscribe() => Quantities.OnQuantityChange -= OnQuantityChange;

    public virtual int GetValue() => Quantities[itemPath.id];

    public void UpdateScores()
    {
        _startScore = _targetScore = GetValue();
        UpdateScores(_targetScore);
    }

    public void UpdateScores(float count) =>
        scoreText.Text = DesignerFormat.Fill(this, nameof(formatString), formatString, MathF.Round(count));

    public void UpdateTargets() => _targetScore = GetValue();

    /// <summary>Counts from the shown number to the owned one, on real time.</summary>
    public void UpdateScoresWithAnimation(
        float time,
        Action<ItemSetCounterExtension, float>? update,
        Action<ItemSetCounterExtension, bool>? onFinish
    )
    {
        _currentAnimation.Stop();
        _targetScore = GetValue();
        (_updateCallback, _onEndCallback) = (update, onFinish);
        _currentAnimation = _routineManager!.DoRoutine(AnimationStep, time, OnAnimEnd);
    }

    public float CalculateCurrent() => _startScore + (_targetScore - _startScore) * _lastProgress;

    public void CopyToStart() => _startScore = _targetScore;

    public void SetToCustomValue(float value)
    {
        _targetScore = value;
        UpdateScores(value);
    }

    protected override void OnActivate()
    {
        if (_menuManager is not null && subscribeQuantityChanges)
            SubscribeSafe();
    }

    protected override void OnDeactivate()
    {
        if (_menuManager is not null)
            Unsubscribe();
    }

    protected override void Tick() => _routineManager?.Update(Clock.UnscaledDelta);

    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData data, int itemId)
    {
        if (itemId != itemPath.id)
            return;
        var value = GetValue();
        _startScore = _targetScore = value;
        UpdateScores(value);
    }

    private void AnimationStep(float progress, object? data)
    {
        _lastProgress = progress;
        UpdateScores(CalculateCurrent());
        _updateCallback?.Invoke(this, progress);
    }

    private void OnAnimEnd(bool completed, object? data)
    {
        _startScore = completed ? _targetScore : MathF.Round(CalculateCurrent());
        _updateCallback = null;
        var onEnd = _onEndCallback;
        _onEndCallback = null;
        onEnd?.Invoke(this, completed);
    }
}
