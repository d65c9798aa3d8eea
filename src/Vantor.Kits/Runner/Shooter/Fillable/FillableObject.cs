namespace Vantor.ShooterRunner.Helper;

/// <summary>
/// Fills up as bullets hit it: the shown amount climbs toward the hits' total, parts light up in proportion and a
/// label shows the amount. Once collected, hits no longer fill it.
/// </summary>
public sealed partial class FillableObject : Component, IRunnerDamageable, IComponentExtension
{
    public FillModule fillModule = new();
    public TextModule textModule;
    public VibrationModule collectVibration;
    public ParticleEffectModule collectEffect;

    private bool _isCollected;

    private RoutineManager.Routine _routine;

    public bool IsCollected => _isCollected;

    /// <summary>Whether there is room for more: the shown amount is below the full amount.</summary>
    public bool CanFill => fillModule.CurrentAmount < fillModule.maxAmount;

    public bool CanUnfill => fillModule.maxAmount > 0 && fillModule.CurrentAmount / fillModule.maxAmount > 0;

    public bool IsSolid() => true;

    public void Hit(float damage)
    {
        if (!_isCollected)
            Fill(IRunnerDamageable.Checked(damage));
    }

    public void Fill(float v) => fillModule.Fill(v);

    public void UnFill(float v) => fillModule.Fill(-v);

    public void Collect()
    {
        collectVibration.Vibrate(Transform);
        collectEffect.Play(Transform, Vector3.Zero);
        _isCollected = true;
    }

    /// <summary>Starts from the designer's amount, then animates it toward the hits' total each frame.</summary>
    public void Start(BaseComponent.InitArgs initData)
    {
        fillModule.Init();
        textModule.UpdateText(fillModule.CurrentAmount);
        _routine.Stop();
        _routine = initData.player.RoutineManager.DoRoutine(
            (_, _) =>
            {
                fillModule.UpdateAmount();
                textModule.UpdateText(fillModule.CurrentAmount);
            }
        );
    }

    protected override void OnTeardown() => _routine.Stop();
}
