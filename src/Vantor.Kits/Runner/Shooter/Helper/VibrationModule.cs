namespace Vantor.ShooterRunner.Helper;

/// <summary>A pooled effect, typically a haptic pulse, of which at most one plays at a time.</summary>
[Serializable]
public struct VibrationModule
{
    public ReusableReference _vibrationTemplate;

    /// <summary>Stops the last pulse at once, then plays a new one under <paramref name="parentTr"/>.</summary>
    public void Vibrate(Transform parentTr)
    {
        Stop();
        _vibrationTemplate.SpawnItem(Vector3.Zero, parentTr);
    }

    public void Stop() => _vibrationTemplate.StopImmediately();
}
