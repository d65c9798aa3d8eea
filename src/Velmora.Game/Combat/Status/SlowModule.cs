/*
 * AddSlow stores a multiplier and an end time, and the slow counts as active while the clock is
 * below that time. Expiry and ClearSlow leave the marker showing until the next Tick, which has to
 * run regularly.
 */
namespace Vantor.Velmora;

/// <summary>A timed attack-speed multiplier on a fighter, with a marker while it holds.</summary>
public sealed class SlowModule(VelmoraCharacter character)
{
    public float currentSlowMultiplier = 1;
    public float slowEndTime;
    public float baseAttackSpeed = 1;

    private readonly SceneObject _slowObj = StatusMarker.Create(character.GameConfig.slowObject, character);
    private bool _wasSlowActive;

    public bool HasActiveSlow => Clock.Time < slowEndTime;

    public float RemainingSlowTime => Math.Max(slowEndTime - Clock.Time, 0);

    /// <summary>
    /// Reading this after the slow has ended also writes baseAttackSpeed back into
    /// currentSlowMultiplier.
    /// </summary>
    public float AttackSpeedMultiplier =>
        HasActiveSlow ? currentSlowMultiplier : currentSlowMultiplier = baseAttackSpeed;

    public void AddSlow(float multiplier, float duration)
    {
        // The latest slow wins, even if weaker or shorter: 0.5 for 5 seconds followed by 0.8 for 1
        // second leaves 0.8 for 1 second.
        currentSlowMultiplier = multiplier;
        slowEndTime = Clock.Time + duration;
        if (duration > 0)
            ShowMarker(true);
    }

    public void ClearSlow()
    {
        slowEndTime = 0;
        currentSlowMultiplier = baseAttackSpeed;
    }

    public void Tick()
    {
        if (HasActiveSlow != _wasSlowActive)
            ShowMarker(HasActiveSlow);
    }

    private void ShowMarker(bool shown)
    {
        _wasSlowActive = shown;
        _slowObj.SetActive(shown);
    }
}
