/*
 * Carries one reel through a spin and reports the content it lands on. After Init, Spin starts
 * Run, which follows the acceleration and constant phases, then chooses the element that will stay
 * and hands over to Decelerate. That routine reports the result and leaves the last stretch to
 * Align. Other reels' stops may change this one during its run, through ForceSelect and the phase
 * setters, so the current phase is read afresh each frame.
 */
namespace Vantor.Velmora;

/// <summary>A reel of the slot machine: it speeds up, runs, and slows over a counted number of elements.</summary>
public sealed partial class LuckySlotSlotController : Reel<LuckySlotSlotElement>
{
    /// <summary>
    /// Slowing ends with this much of the way left, which Align then covers.
    /// </summary>
    private const float StopDistance = 10;
    /// <summary>
    /// Lengthens the distance used for the curve, so its input stays below 1 and the reel does not
    /// run out of speed early. With a height of 100, 10 steps and a surplus of 40, the way is 1040
    /// but the divisor 1065.
    /// </summary>
    private const float RunOutElements = 0.25f;
    private const int MaxStopLaps = 10;

    public float baseSpeed = 1000;
    public AnimationParams animationSettings;
    public bool displayDebugInfo;
    public Label? configSpeedText;
    public DesignerEvent OnSpinStart = new();
    public DesignerEvent OnSpinFinish = new();
    public DesignerEvent OnElementPassed = new();

    private LuckySlotTileBehaviour.Configuration.Content[] _contents = [];
    private AnimationParams _currentAnimationSettings;
    private Action<int>? _onSelected;
    private int? _forcedIndex;
    /// <summary>
    /// Set when slowing begins; recycles lower it during the whole spin, so its value before then
    /// means nothing.
    /// </summary>
    private int _remainingSteps;
    private float _surplusDistance;
    private float _spinSpeed;

    public float TotalDistanceToEnd => _surplusDistance + SlotHeight * (_remainingSteps + RunOutElements);

    public void Init(LuckySlotTileBehaviour.Configuration config, Action<int> onSelected)
    {
        (_contents, _onSelected) = (config.contents, onSelected);
        (_forcedIndex, _spinSpeed) = (null, 0);
        // Copying the struct lets phases be swapped for one visit; the next Init restores the
        // configured ones.
        _currentAnimationSettings = animationSettings;
        Build(element => Redraw(element, init: true));
    }

    public void Spin()
    {
        OnSpinStart.Raise();
        StartRoutine(Run());
    }

    /// <summary>A content drawn by weight; the first when all weigh nothing.</summary>
    public int GetRandomIndex() => _contents.DrawLot(static content => content.weight);

    /// <summary>Fixes the result. It is too late once the reel has begun to slow.</summary>
    public void ForceSelect(int index) => _forcedIndex = index;

    public void ChangeConstantSpeedPhase(AnimationPhase constantPhase)
    {
        _currentAnimationSettings.constantSpeedPhase = constantPhase;
        // Restarting the clock gives a reel already at constant speed the new phase's full
        // duration; one still accelerating gets another start in Run.
        constantPhase.Start();
    }

    public void ChangeSlowingPhase(StopPhase stopPhase) => _currentAnimationSettings.stopPhase = stopPhase;

    protected override void Tick()
    {
        if (displayDebugInfo)
            configSpeedText?.Text =
                $"Speed: {_spinSpeed:0.0} \n<size=10>Distance: {TotalDistanceToEnd:0.0} \nSteps: {_remainingSteps} \nSurplus: {_surplusDistance:0.0}";
    }

    protected override void OnRecycled(LuckySlotSlotElement element)
    {
        _remainingSteps--;
        Redraw(element, init: false);
        OnElementPassed.Raise();
    }

    private void Redraw(LuckySlotSlotElement element, bool init)
    {
        int index = GetRandomIndex();
        element.Refresh(index, _contents[index].icon, init);
    }

    private IEnumerator<FrameWait> Run()
    {
        float startTime = Clock.Time;
        foreach (var element in Elements)
            element.Blur().Forget();

        _currentAnimationSettings.accelerationPhase.Start();
        while (Follow(_currentAnimationSettings.accelerationPhase))
            yield return Wait.NextFrame();

        _currentAnimationSettings.constantSpeedPhase.Start();
        while (Follow(_currentAnimationSettings.constantSpeedPhase))
            yield return Wait.NextFrame();

        // The step count is read once here, whereas the stop curve is read every frame, so a later
        // ChangeSlowingPhase would alter the curve alone.
        StartRoutine(Decelerate(SelectElementToStop(_currentAnimationSettings.stopPhase.stepCountToStop), startTime));
    }

    /// <summary>Moves for one frame at the phase's speed; false once the phase is over.</summary>
    private bool Follow(AnimationPhase phase)
    {
        if (!phase.IsActive)
            return false;
        // The speed is taken before the phase is updated, so the frame in which time runs out
        // still moves the reel. The next call returns false, and the following phase begins
        // without a lost frame.
        _spinSpeed = phase.GetSpeed(baseSpeed);
        phase.Update();
        Scroll(_spinSpeed * Clock.Delta);
        return true;
    }

    private LuckySlotSlotElement SelectElementToStop(int stepCount)
    {
        // Relies on the elements with a positive distance, still short of the middle, coming
        // first, with at least one of them. Distances 240, 140, 40, -60, -160 give index 2 and a
        // surplus of 40.
        int nearest = Elements.Count(element => DistanceToMiddle(element) > 0) - 1;
        (_remainingSteps, _surplusDistance) = (stepCount, DistanceToMiddle(Elements[nearest]));
        // The added laps keep the dividend from going negative. With five elements, nearest 2 and
        // 7 steps, (2 + 50 - 7) % 5 picks element 0: at 240 with a height of 100, it reaches the
        // middle after 740, one full lap included.
        var selected = Elements[(nearest + MaxStopLaps * Elements.Count - stepCount) % Elements.Count];
        if (_forcedIndex is { } forced)
            selected.Force(forced, _contents[forced].icon);
        return selected;
    }

    private IEnumerator<FrameWait> Decelerate(LuckySlotSlotElement selected, float spinStartTime)
    {
        foreach (var element in Elements)
            element.UnBlur();

        // The way is measured rather than counted in recycles, so that no frame can carry the result past the middle.
        float way = _surplusDistance + SlotHeight * _remainingSteps;
        var (startSpeed, startDistance) = (_spinSpeed, TotalDistanceToEnd);
        for (float travelled = 0; way - travelled > StopDistance; )
        {
            // Where the curve gives 0.4, a start speed of 1000 falls to 600.
            _spinSpeed =
                startSpeed * (1 - _currentAnimationSettings.stopPhase.curve.Evaluate(travelled / startDistance));
            float step = MathF.Min(_spinSpeed * Clock.Delta, way - travelled);
            Scroll(step);
            travelled += step;
            yield return Wait.NextFrame();
        }

        Log.Debug($"Spin took {Clock.Time - spinStartTime:0.0} seconds");
        OnSpinFinish.Raise();
        // The content is read only now, because an unforced element may have been redrawn while
        // the reel slowed.
        _onSelected?.Invoke(selected.ContentIndex);
        StartRoutine(Align(selected));
    }
}
